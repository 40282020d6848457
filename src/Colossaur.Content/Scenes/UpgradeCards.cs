/*
 * Turns a catalogue of upgrades into tabbed rows of cards wired to a shop. The fighter's Build
 * sorts the catalogue with Regions and works out sale conditions with Locks, then passes both to
 * the general Build, which takes any regions. That one makes a tab, an underline and a row per
 * region and calls Card for each item. Card registers the item with the shop and hands its labels,
 * icon and buttons to a view component. The detail view must exist first, since each card's
 * picture opens its item there.
 */
using System.Numerics;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>
/// The upgrade screens' panel of cards: a tab per region (a fighter's head, body, arms, legs, colours, and moves
/// when it has any; the titan's regions, heart, colours and patterns), each showing that region's items side by
/// side with their icon, name, state, level, stats, price and buttons.
/// </summary>
internal static class UpgradeCards
{
    private const float TabHeight = 54;
    private const float TabGap = 8;
    private const float CardGap = 8;
    /// <summary>
    /// Measured from the panel's top. It has to stay beyond PanelMargin + TabHeight + 9, where the
    /// tab underlines end, or the cards would run into them.
    /// </summary>
    private const float CardsTop = 100;
    private const float StatRowHeight = 46;
    private const int CardStatRows = 3;
    // Card content goes closer to the painted rim than a panel's: four cards must fit side by side.
    private const float CardInset = 18;
    private const float PictureSide = 100;
    private const float ButtonHeight = 44;

    /// <summary>Builds a fighter's panel and gives the servant its items; returns the first region's tab.</summary>
    public static Button? Build(Runtime runtime, SceneObject screen, FighterDefinition fighter, SubShopServant servant, ShopItemView detail)
    {
        // With no catalogue in the scene the list is empty, which still gives the five slot tabs,
        // only without cards.
        var catalogue = ServiceInstance.Of<DataStorageSentinel>(runtime);
        return Build(runtime, screen, Regions(fighter.content, catalogue?.upgrades ?? []), Locks(fighter), servant, detail);
    }

    /// <summary>Builds a panel of <paramref name="regions"/> and gives the shop its items; returns the first region's tab.</summary>
    public static Button? Build(Runtime runtime, SceneObject screen, IReadOnlyList<(string title, List<UpgradeData> items)> regions,
        Dictionary<string, (string high, int stage)> locks, ShopController shop, ShopItemView detail)
    {
        var panel = Ui.Panel(runtime, screen, "Items", Ui.TopRight, UpgradeScreen.PanelPosition, UpgradeScreen.PanelSize);
        float innerWidth = UpgradeScreen.PanelSize.X - 2 * UiTheme.PanelMargin;
        // The switcher's three lists (tabs, tabLines, panels) are filled in step below, one entry
        // each per region, so one index picks a tab, its underline and its row.
        var tabs = panel.AddComponent<TabSwitcher>(t =>
        {
            t.activeColor = UiTheme.Gold;
            t.inactiveColor = UiTheme.Primary.WithAlpha(0.55f);
        });
        // The gaps come off before the split: five regions have four gaps, so each tab gets
        // (innerWidth - 32) / 5.
        float tabWidth = (innerWidth - (regions.Count - 1) * TabGap) / regions.Count;
        Button? firstTab = null;
        for (int r = 0; r < regions.Count; r++)
        {
            var (title, items) = regions[r];
            // The click handler needs its own copy, because the loop has a single r that the
            // handlers would share; after the loop every tab would ask for regions.Count.
            int index = r;
            var tab = Ui.TextButton(runtime, panel, "Tab " + title, title, () => tabs.SwitchTab(index), size: new Vector2(tabWidth, TabHeight));
            var tabRect = tab.GetComponent<RectTransform>()!;
            tabRect.anchorMin = tabRect.anchorMax = tabRect.pivot = Ui.TopLeft;
            tabRect.anchoredPosition = new Vector2(UiTheme.PanelMargin + r * (tabWidth + TabGap), -UiTheme.PanelMargin);
            tabs.tabs.Add(tab.GetComponent<Image>()!);
            firstTab ??= tab;
            // The underline is 10 shorter than its tab at each end and starts 4 below it.
            var line = Ui.Element(runtime, panel, "TabLine " + title, Ui.TopLeft, new Vector2(UiTheme.PanelMargin + r * (tabWidth + TabGap) + 10, -UiTheme.PanelMargin - TabHeight - 4), new Vector2(tabWidth - 20, 5));
            tabs.tabLines.Add(Ui.Image(line, null, UiTheme.Gold));

            var row = Ui.Element(runtime, panel, "Region " + title, Ui.TopLeft, new Vector2(UiTheme.PanelMargin, -CardsTop), new Vector2(innerWidth, UpgradeScreen.PanelSize.Y - CardsTop - UiTheme.PanelMargin));
            tabs.panels.Add(row);
            // Cards share the row's width evenly, so four items get (innerWidth - 24) / 4 each and
            // a lone item gets all of it. The Max keeps an empty region from dividing by zero.
            float cardWidth = (innerWidth - (items.Count - 1) * CardGap) / Math.Max(items.Count, 1);
            for (int i = 0; i < items.Count; i++)
            {
                // The row is anchored at a single point, so its sizeDelta.Y is its real height,
                // and the cards fill it from top to bottom.
                Card(runtime, row, items[i], new Vector2(i * (cardWidth + CardGap), 0), new Vector2(cardWidth, row.GetComponent<RectTransform>()!.sizeDelta.Y), shop, detail, locks);
            }
        }
        // Comes after the loop, when the lists are complete, so that the screen opens on the first
        // region. With no regions the method returns null, and the caller has to focus something
        // else.
        tabs.SwitchTab(0);
        return firstTab;
    }

    /// <summary>The fighter's items by region, in catalogue order; moves are its items of any other slot.</summary>
    public static List<(string title, List<UpgradeData> items)> Regions(FighterContent content, IReadOnlyList<UpgradeData> catalogue)
    {
        var slots = new (string title, string slot)[]
        {
            ("HEAD", content.headSlot), ("BODY", content.bodySlot), ("ARMS", content.armsSlot), ("LEGS", content.legsSlot), ("COLOURS", content.atlasSlot),
        };
        var regions = new List<(string, List<UpgradeData>)>();
        foreach (var (title, slot) in slots)
        {
            // A region is added even when no item matches its slot, so the five tabs keep their
            // places; only the moves tab depends on having items.
            regions.Add((title, catalogue.Where(u => u.type == slot).ToList()));
        }
        // Moves are told apart by name, as they have no slot of their own here: the item must
        // start with the fighter's prefix and an underscore, and its type must be none of the five
        // slots. A new slot missing from the list above would put its items under MOVES.
        var moves = catalogue.Where(u => u.upgradeName.StartsWith(content.prefix + "_", StringComparison.Ordinal) && slots.All(s => s.slot != u.type)).ToList();
        if (moves.Count > 0)
        {
            regions.Add(("MOVES", moves));
        }
        return regions;
    }

    /// <summary>Item name → (high, stage): the ladder stage of the fighter's own ladder whose win puts the item on sale.</summary>
    public static Dictionary<string, (string high, int stage)> Locks(FighterDefinition fighter)
    {
        // Keys are compared exactly, case included, with the items' upgradeName in Card. A name
        // listed twice keeps its later stage.
        var locks = new Dictionary<string, (string, int)>(StringComparer.Ordinal);
        int ladder = FighterRegistry.IndexOf(fighter);
        // Only the first two fighters have a ladder high ("campaign1", "campaign2").
        if (ladder is < 0 or > 1)
        {
            // An empty result leaves these fighters' cards without a ladder condition.
            return locks;
        }
        var unlocks = fighter.content.campaignUnlocks;
        for (int i = 0; i < unlocks.Count; i++)
        {
            // Winning stages 1, 3, 5 and 7 (from 0) lifts the locks in turn.
            locks[unlocks[i]] = ("campaign" + (ladder + 1), 2 * i + 1);
        }
        // For the second fighter (index 1) the third unlock (i = 2) maps to ("campaign2", 5).
        return locks;
    }

    /// <summary>
    /// Lays out one card from the top down by fixed offsets: picture 24 to 124, name 128 to 178,
    /// state 180 to 220, level 220 to 240, stat rows from 244, price 384 to 412. The buttons hang
    /// from the bottom edge instead. Making one part taller means moving those under it. The texts
    /// start empty and are handed to the view at the end.
    /// </summary>
    private static void Card(Runtime runtime, SceneObject row, UpgradeData data, Vector2 position, Vector2 size, ShopController shop, ShopItemView detail, Dictionary<string, (string high, int stage)> locks)
    {
        var art = Ui.Art(runtime);
        var card = Ui.Panel(runtime, row, "Card " + data.upgradeName, Ui.TopLeft, position, size);
        var item = card.AddComponent<ShopItem>(i =>
        {
            i.itemData = data;
            // Items without an entry keep ShopItem's own unlock values.
            if (locks.TryGetValue(data.upgradeName, out var unlock))
            {
                i.unlockHigh = unlock.high;
                i.unlockStage = unlock.stage;
            }
        });
        // The shop works on this list, so a card left out of it would be drawn but unknown to the
        // shop.
        shop.items.Add(item);
        float inner = size.X - 2 * CardInset;

        // The picture opens the details.
        var pictureBox = Ui.Element(runtime, card, "Picture", Ui.Top, new Vector2(0, -24), new Vector2(PictureSide, PictureSide));
        var info = Ui.Button(runtime, pictureBox, art?.GetSprite(ArenaUiArt.Disc), UiTheme.PortraitBack, "", 0, UiTheme.Cream, () => detail.Setup(item));
        // The ring is 16 larger than the picture and centred on it, so 8 shows all round; it is
        // tied to the picture's button and appears with that button's focus.
        var ring = Ui.Element(runtime, pictureBox, "FocusRing", Ui.Centre, Vector2.Zero, new Vector2(PictureSide + 16, PictureSide + 16));
        Ui.Image(ring, art?.GetSprite(ArenaUiArt.FocusRing), UiTheme.Focus).showsFocusOf = info;
        var icon = Ui.Image(Ui.Stretched(runtime, pictureBox, "Icon", 6), null, Color.white);
        // The icon has no sprite until the view supplies one, and this hides it meanwhile instead
        // of leaving a white square.
        icon.hidesWithoutSprite = true;
        var tag = Ui.Element(runtime, pictureBox, "Tag", Ui.Bottom, new Vector2(0, -4), new Vector2(PictureSide - 20, 22));
        Ui.Image(tag, null, UiTheme.Shadow);
        Ui.Label(runtime, tag, "Label", "DETAILS", 15, UiTheme.Cream);

        var name = Wrapped(runtime, card, "Name", -128, inner, 50, 22, UiTheme.Cream);
        var state = Wrapped(runtime, card, "State", -180, inner, 40, 18, UiTheme.Gold);
        var level = Text(runtime, card, "Level", -220, inner, 20, 17, UiTheme.Cream.WithAlpha(0.7f));

        var rows = new List<ShopItemStatus>();
        for (int i = 0; i < CardStatRows; i++)
        {
            rows.Add(StatRow(runtime, card, -244 - i * StatRowHeight, inner));
        }

        // Placed 2 below the space of the last stat row: 244 + 3 * 46 + 2 = 384. It follows
        // CardStatRows and StatRowHeight if they change.
        var price = Ui.Element(runtime, card, "Price", Ui.Top, new Vector2(0, -244 - CardStatRows * StatRowHeight - 2), new Vector2(inner, 28));
        var coin = Ui.Element(runtime, price, "Coin", Ui.Left, new Vector2(0, 0), new Vector2(22, 22));
        Ui.Image(coin, art?.GetSprite(ArenaUiArt.Disc), UiTheme.Gold);
        var priceText = Ui.Label(runtime, Ui.Element(runtime, price, "Amount", Ui.Left, new Vector2(30, 0), new Vector2(inner - 30, 28)), "Label", "", 22, UiTheme.Cream, TextAlignment.MiddleLeft);

        // Added before the buttons because their handlers are its BuyItem and EquipItem. Its
        // fields are filled last, once the parts they point to exist, and all before this method
        // returns.
        var view = card.AddComponent<ShopItemViewShort>();
        var buttonSize = new Vector2(inner, ButtonHeight);
        var buy = Ui.TextButton(runtime, card, "Buy", "BUY", view.BuyItem, UiTheme.Go, buttonSize);
        var equip = Ui.TextButton(runtime, card, "Equip", "EQUIP", view.EquipItem, UiTheme.Primary, buttonSize);
        foreach (var button in new[] { buy, equip })
        {
            // Both buttons go to the same spot, so only one should be showing at a time; the view
            // is given both. The offset is 18 + 6 + 22 = 46 from the card's bottom edge.
            var rect = button.GetComponent<RectTransform>()!;
            rect.anchorMin = rect.anchorMax = Ui.Bottom;
            rect.anchoredPosition = new Vector2(0, CardInset + 6 + ButtonHeight / 2);
        }

        view.item = item;
        view.shop = shop;
        view.stats = rows;
        view.levelText = level;
        view.buyButton = buy;
        view.priceText = priceText;
        view.creditIcon = coin;
        view.icon = icon;
        view.nameText = name;
        view.stateText = state;
        view.equipButton = equip;
    }

    /// <summary>
    /// Sets a width but no height or smallest font size, unlike FitOneLine, so the text is wrapped
    /// to the card rather than shrunk to a box.
    /// </summary>
    private static Label Wrapped(Runtime runtime, SceneObject card, string name, float top, float width, float height, float fontSize, Color colour)
    {
        var label = Text(runtime, card, name, top, width, height, fontSize, colour);
        label.sceneObject.AddComponent<LabelWrap>(w =>
        {
            w.label = label;
            w.width = width;
        });
        return label;
    }

    /// <summary>
    /// The top offset is negative, as it runs down from the card's top edge. The label itself is a
    /// child filling the named rect.
    /// </summary>
    private static Label Text(Runtime runtime, SceneObject card, string name, float top, float width, float height, float fontSize, Color colour) =>
        Ui.Label(runtime, Ui.Element(runtime, card, name, Ui.Top, new Vector2(0, top), new Vector2(width, height)), "Label", "", fontSize, colour);

    /// <summary>
    /// Gives the wrapper a height too, barely one line at the rows' font sizes, so text that is too
    /// long shrinks, down to size 11 at the least.
    /// </summary>
    private static void FitOneLine(Label label, float width, float height) =>
        label.sceneObject.AddComponent<LabelWrap>(w =>
        {
            w.label = label;
            w.width = width;
            w.height = height;
            w.minFontSize = 11;
        });

    /// <summary>A two-line stat row: icon and name above, the amount below.</summary>
    private static ShopItemStatus StatRow(Runtime runtime, SceneObject card, float top, float width)
    {
        // Rows are 46 apart but 42 high, which leaves a gap of 4. The name's 20 and the amount's
        // 22 fill the 42 exactly.
        var row = Ui.Element(runtime, card, "Stat", Ui.Top, new Vector2(0, top), new Vector2(width, StatRowHeight - 4));
        var iconBox = Ui.Element(runtime, row, "Icon", Ui.Left, Vector2.Zero, new Vector2(30, 30));
        var icon = Ui.Image(iconBox, null, Color.white);
        icon.hidesWithoutSprite = true;
        var name = Ui.Label(runtime, Ui.Element(runtime, row, "Name", Ui.TopLeft, new Vector2(36, 0), new Vector2(width - 36, 20)), "Label", "", 17, UiTheme.Cream.WithAlpha(0.75f), TextAlignment.MiddleLeft);
        var amount = Ui.Label(runtime, Ui.Element(runtime, row, "Amount", Ui.BottomLeft, new Vector2(36, 0), new Vector2(width - 36, 22)), "Label", "", 20, UiTheme.Gold, TextAlignment.MiddleLeft);
        // Long stat names and amounts ("Energy regen", "300 dmg/s") shrink to stay inside the card.
        FitOneLine(name, width - 36, 20);
        FitOneLine(amount, width - 36, 22);
        return row.AddComponent<ShopItemStatus>(s =>
        {
            s.statIcon = icon;
            s.statName = name;
            s.statAmount = amount;
        });
    }
}
