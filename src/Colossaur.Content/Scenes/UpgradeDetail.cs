/*
 * Builds a single detail panel per screen, hidden at first and reused for whichever item is being
 * looked at. Build lays out empty labels, images and stat rows, gives them to a ShopItemView, then
 * adds buttons that call that view. A card's picture passes its item to the view's Setup, which
 * fills the parts in. Closing only deactivates the root object, so the view and its wiring last as
 * long as the canvas.
 */
using System.Numerics;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>
/// The upgrade screens' detail view, in the cards' place so the character stays in sight: the item's picture,
/// name, ability and description, its shown stat rows with bars, its price and state, and buy (which also
/// equips), equip and close. It keeps the keys' focus while open; back closes it.
/// </summary>
internal static class UpgradeDetail
{
    /// <summary>
    /// Four rows from 300 down, 46 apart, end at 300 + 3 * 46 + 40 = 478, above the button row; a
    /// fifth would end at 524.
    /// </summary>
    private const int StatRows = 4;
    private const float RowHeight = 46;
    /// <summary>
    /// Left edge of the text column. It clears the picture, which is 250 wide and starts at the
    /// panel's margin.
    /// </summary>
    private const float ColumnLeft = 300;
    private static readonly Vector2 ButtonSize = new(160, 64);
    private const float ButtonGap = 14;
    // Inside the panel's painted inner line, which runs a little within its margin.
    private const float Inset = UiTheme.PanelMargin + 12;

    /// <summary>
    /// Needs the shop but no items yet, so it can run before the cards, whose pictures need the
    /// view it returns.
    /// </summary>
    public static ShopItemView Build(Runtime runtime, SceneObject canvas, ShopController shop)
    {
        var art = Ui.Art(runtime);
        // The detail has a focus scope of its own, so its cancel can close just this view, while
        // the screen's scope ties cancel to the shop's Back.
        var scope = Ui.Screen(runtime, canvas, "Detail", dim: false);
        var root = scope.sceneObject;
        var panel = Ui.Panel(runtime, root, "Card", Ui.TopRight, UpgradeScreen.PanelPosition, UpgradeScreen.PanelSize);
        float innerWidth = UpgradeScreen.PanelSize.X - 2 * Inset;
        // What is left between the column's start and the inset right edge, so long texts stop
        // inside the painted line.
        float columnWidth = UpgradeScreen.PanelSize.X - Inset - ColumnLeft;

        var pictureBox = Ui.Element(runtime, panel, "Picture", Ui.TopLeft, new Vector2(UiTheme.PanelMargin, -UiTheme.PanelMargin), new Vector2(250, 250));
        Ui.Image(pictureBox, art?.GetSprite(ArenaUiArt.Burst), Color.white);
        var icon = Ui.Image(Ui.Stretched(runtime, pictureBox, "Icon", 30), null, Color.white);
        icon.hidesWithoutSprite = true;

        var name = Ui.ShadowedLabel(runtime, Ui.Element(runtime, panel, "Name", Ui.TopLeft, new Vector2(ColumnLeft, -34), new Vector2(columnWidth, 56)), "", 44, UiTheme.Gold, TextAlignment.MiddleLeft, new Vector2(4, -4));
        var ability = Column(runtime, panel, "Ability", -94, columnWidth, 36, UiTheme.Name, UiTheme.Go);
        var desc = Column(runtime, panel, "Description", -136, columnWidth, 110, 25, UiTheme.Cream);
        // Column centres text vertically, but a description can run to several lines, so it starts
        // at the top of its 110 high box. The box ends at 246, just above the state line at 250.
        desc.alignment = TextAlignment.UpperLeft;
        panel.AddComponent<LabelWrap>(w =>
        {
            w.label = desc;
            w.width = columnWidth;
        });
        var state = Column(runtime, panel, "State", -250, columnWidth, 32, UiTheme.Caption, UiTheme.Gold);

        var rows = new List<ShopItemStatus>();
        for (int i = 0; i < StatRows; i++)
        {
            rows.Add(StatRow(runtime, panel, -300 - i * RowHeight, innerWidth));
        }

        // Shares the bottom strip with the buttons: the price takes 230 from the left, while the
        // three buttons take 3 * 160 + 2 * 14 = 508 from the right.
        var price = Ui.Element(runtime, panel, "Price", Ui.BottomLeft, new Vector2(Inset, Inset + 8), new Vector2(230, 50));
        var coin = Ui.Element(runtime, price, "Coin", Ui.Left, Vector2.Zero, new Vector2(30, 30));
        Ui.Image(coin, art?.GetSprite(ArenaUiArt.Disc), UiTheme.Gold);
        var priceText = Ui.Label(runtime, Ui.Element(runtime, price, "Amount", Ui.Left, new Vector2(40, 0), new Vector2(190, 50)), "Label", "", UiTheme.Name, UiTheme.Cream, TextAlignment.MiddleLeft);

        // Comes before the buttons, since their handlers are this view's methods; that is why
        // equipButton is set afterwards and not in here.
        var view = root.AddComponent<ShopItemView>(v =>
        {
            v.icon = icon;
            v.itemNameText = name;
            v.itemAbilityText = ability;
            v.descText = desc;
            v.stats = rows;
            v.shop = shop;
            v.priceText = priceText;
            v.creditIcon = coin;
            v.stateText = state;
        });
        var buy = Button(runtime, panel, "Buy", "BUY", view.BuyItem, UiTheme.Go, 2);
        view.equipButton = Button(runtime, panel, "Equip", "EQUIP", view.EquipItem, UiTheme.Primary, 1);
        // Hides the panel rather than destroying it, because the cards hold on to this view and
        // open it again.
        Button(runtime, panel, "Close", "CLOSE", () => root.SetActive(false), UiTheme.Primary, 0);
        scope.firstFocus = buy;
        scope.onCancel.AddListener(() => root.SetActive(false));
        // Done last, so that the panel is complete before it is hidden and the screen starts on
        // its cards.
        root.SetActive(false);
        return view;
    }

    /// <summary>
    /// The counterpart of the cards' Text, but left-aligned and starting at ColumnLeft; top is
    /// again a negative offset from the panel's top edge.
    /// </summary>
    private static Label Column(Runtime runtime, SceneObject panel, string name, float top, float width, float height, float fontSize, Color colour) =>
        Ui.Label(runtime, Ui.Element(runtime, panel, name, Ui.TopLeft, new Vector2(ColumnLeft, top), new Vector2(width, height)), "Label", "", fontSize, colour, TextAlignment.MiddleLeft);

    /// <summary>One line: icon, name, amount, and a bar of the stat's level.</summary>
    private static ShopItemStatus StatRow(Runtime runtime, SceneObject panel, float top, float width)
    {
        // Parts sit at fixed offsets: icon 0 to 36, name 48 to 298, amount 300 to 530, and the bar
        // in the last 200. The width must be at least 730 for the bar to clear the amount.
        var row = Ui.Element(runtime, panel, "Stat", Ui.TopLeft, new Vector2(Inset, top), new Vector2(width, RowHeight - 6));
        var icon = Ui.Image(Ui.Element(runtime, row, "Icon", Ui.Left, Vector2.Zero, new Vector2(36, 36)), null, Color.white);
        icon.hidesWithoutSprite = true;
        var name = Ui.Label(runtime, Ui.Element(runtime, row, "Name", Ui.Left, new Vector2(48, 0), new Vector2(250, 40)), "Label", "", 25, UiTheme.Cream, TextAlignment.MiddleLeft);
        var amount = Ui.Label(runtime, Ui.Element(runtime, row, "Amount", Ui.Left, new Vector2(300, 0), new Vector2(230, 40)), "Label", "", 25, UiTheme.Gold, TextAlignment.MiddleLeft);
        var bar = Ui.Element(runtime, row, "Bar", new Vector2(1, 0.5f), Vector2.Zero, new Vector2(200, 20));
        var sprite = Ui.Art(runtime)?.GetSprite(ArenaUiArt.Block);
        Ui.Image(bar, sprite, UiTheme.EmptyBlock);
        // The fill lies 3 inside the bar, 194 by 14, so the empty bar shows as a rim; it goes to
        // the row as statBar, to show the level.
        var fill = Ui.Image(Ui.Stretched(runtime, bar, "Fill", 3), sprite, UiTheme.HitPoints);
        return row.AddComponent<ShopItemStatus>(s =>
        {
            s.statIcon = icon;
            s.statName = name;
            s.statAmount = amount;
            s.statBar = fill;
        });
    }

    /// <summary>A button of the bottom row, counted from the right.</summary>
    private static Button Button(Runtime runtime, SceneObject panel, string name, string caption, Action onClick, Color tint, int fromRight)
    {
        var button = Ui.TextButton(runtime, panel, name, caption, onClick, tint, ButtonSize);
        var rect = button.GetComponent<RectTransform>()!;
        rect.anchorMin = rect.anchorMax = rect.pivot = Ui.BottomRight;
        // Each step is a button and a gap, 160 + 14 = 174: close sits at the inset, equip 174
        // further left and buy 348.
        rect.anchoredPosition = new Vector2(-Inset - fromRight * (ButtonSize.X + ButtonGap), Inset);
        return button;
    }
}
