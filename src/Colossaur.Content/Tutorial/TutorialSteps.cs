/*
 * Build lays the whole tutorial out in one pass: the shared prompt panel and CONTINUE screen, four
 * lessons, then one TutorialSet of graphics and one trigger zone per plan, matched by their index
 * in plans. The order counts, because Caps, Ring and Callouts must fill the sets before Zone
 * copies their lists into its trigger. Teach then adds what a step reveals and enables, and the
 * zones are chained last. Nothing here runs per frame: the triggers, the lesson components and
 * TutorialMaster work from the references handed to them.
 */
using System.Numerics;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>
/// The tutorial's seven steps along the course: their zones, each woken by the one before, the prompt panel
/// every step writes its instruction into, the key caps, rings and arrows that show what to press, and the
/// controls each lesson hands over. A lesson goes on when the player does what it teaches; the display and the
/// size-up wait for CONTINUE.
/// </summary>
internal static class TutorialSteps
{
    /// <summary>
    /// Goes into chainCd of each zone that has a successor; the last zone keeps its default.
    /// </summary>
    private const float ChainDelay = 0.5f;
    // Right of the titan and below the display, so both stay in sight.
    private static readonly Vector2 PromptSize = new(740, 230);
    /// <summary>
    /// The CONTINUE button's place is worked out from this and PromptSize, so moving or resizing
    /// the panel moves the button too.
    /// </summary>
    private static readonly Vector2 PromptAt = new(190, -200);
    /// <summary>
    /// The width is a minimum that longer glyphs exceed; the height is also the height of the whole
    /// caps row.
    /// </summary>
    private static readonly Vector2 CapSize = new(64, 58);

    /// <summary>What one step says and where its zone lies: the titan's front reaches it some 2.5 m before its middle.</summary>
    private sealed record Plan(float x, string heading, string text);

    public static void Build(Runtime runtime, SceneObject layer, TutorialMaster tutorial, TutorialHud hud, PlayerController control, SceneObject host)
    {
        var keys = ControlBindingSentinel.For(runtime);
        // May be null: each use goes through art?.GetSprite, which then hands on a null sprite
        // while the texts and layout are still built.
        var art = runtime.Assets.GetAtlas(TutorialArt.AtlasName);

        var prompt = Ui.Panel(runtime, layer, "Prompt", Ui.Top, PromptAt, PromptSize);
        var instruction = Ui.Element(runtime, prompt, "Instruction", Ui.Centre, new Vector2(0, -4), new Vector2(PromptSize.X - 80, 96));
        tutorial.tutorialText = Ui.Label(runtime, instruction, "Text", "", UiTheme.Body, UiTheme.Cream);
        var onward = Ui.Screen(runtime, layer, "Continue", dim: false);
        // The panel hangs from the top edge while the button is placed from the centre, so half
        // the canvas height converts between them: minus 200, minus 230, minus 50 puts the button
        // 480 units under the top edge.
        float below = Canvas.ReferenceHeight / 2 + PromptAt.Y - PromptSize.Y - 50;
        var next = Ui.TextButton(runtime, onward.sceneObject, "Continue", "CONTINUE", tutorial.ContinueTutorial, UiTheme.Go, new Vector2(280, 72), new Vector2(PromptAt.X, below));
        onward.firstFocus = next;
        tutorial.tutorialObjects.Add(prompt);
        tutorial.tutorialObjects.Add(onward.sceneObject);
        tutorial.buttonControls.Add(next);

        var jumpButton = TutorialHud.ButtonOf(hud.jump);
        var strikeButton = TutorialHud.ButtonOf(hud.strike);
        var beamButton = TutorialHud.ButtonOf(hud.beam);
        // Walking has no on-screen button to listen to, hence the null; its zone shows CONTINUE
        // instead.
        var walk = MakeLesson(host, "Walk Lesson", tutorial, control, keys, c => c.action is ControlAction.MoveForward or ControlAction.MoveBack, null);
        var jump = MakeLesson(host, "Jump Lesson", tutorial, control, keys, c => c.action == ControlAction.Jump, jumpButton);
        // IsBeam splits the skill bindings in two, so each belongs to either this lesson or the
        // beam lesson, never both.
        var strike = MakeLesson(host, "Strike Lesson", tutorial, control, keys, c => c.action == ControlAction.Skill && !IsBeam(c.slot), strikeButton);
        var beam = MakeLesson(host, "Beam Lesson", tutorial, control, keys, c => c.action == ControlAction.Skill && IsBeam(c.slot), beamButton);
        // Starts disabled and is listed in the SIZE-UP zone's enabledControls, so the points wait
        // for that step.
        var gift = host.AddComponent<ScoreGift>(g => g.enabled = false);

        // These glyphs are baked into the texts and caps once, during Build; a later rebinding
        // does not rewrite them.
        string forward = Glyph(keys.KeyFor(ControlCommand.MoveForward));
        string back = Glyph(keys.KeyFor(ControlCommand.MoveBack));
        string jumpKey = Glyph(keys.KeyFor(ControlCommand.Jump));
        // The prompt names the Jab key alone, though the strike lesson takes the bindings of all
        // skill slots outside IsBeam.
        string strikeKey = Glyph(keys.KeyFor(ControlCommand.Skill(SkillSlot.Jab)));
        string beamKey = Glyph(keys.KeyFor(ControlCommand.Skill(SkillSlot.Heavy)));
        // Order is binding: sets[i] and zones[i] below refer to these entries by number. A step
        // inserted in the middle shifts the indices passed to Caps, Ring and Teach, while the
        // counter and the chain adapt by themselves.
        Plan[] plans =
        [
            new(0, "WALK", $"Magma strides right on its own.\nHold {forward} to press on, {back} to hold back."),
            new(TutorialScene.StumpX - 1.5f, "JUMP", $"A stump blocks the way!\nPress {jumpKey}, or tap JUMP, to leap over it."),
            new(TutorialScene.HutX - 2.5f, "STRIKE", $"A hut! Press {strikeKey}, or tap STRIKE,\nto smash it for credits."),
            new(TutorialScene.SoldierXs[0] - 10, "BEAM", $"Soldiers! Hold {beamKey}, or hold BEAM, to breathe fire.\nThe beam drinks the orange bar; it refills."),
            new(TutorialScene.SoldierXs[^1] + 12, "YOUR DISPLAY", "Hit points and beam energy top left; score, best,\ndistance and credits top right. Esc pauses."),
            new(TutorialScene.SoldierXs[^1] + 26, "SIZE-UP", "Pass 10 000 points, then 25 000 and 40 000,\nand Magma grows: bigger, faster, a wider beam.\nHere are 10 000 points to try it!"),
            new(TutorialScene.SoldierXs[^1] + 42, "READY!", "That's all. The real run starts now:\nsmash, grow and survive!"),
        ];

        var sets = new List<TutorialSet>();
        for (int i = 0; i < plans.Length; i++)
        {
            sets.Add(Set(runtime, prompt, plans[i], i + 1, plans.Length));
        }
        // Walking teaches two commands, so its row is put together by hand; PadCaps covers one
        // command with its key, pad button and screen button.
        var pad = ControlGlyphs.Of(keys.PadButtonFor(ControlCommand.MoveForward));
        Caps(runtime, art, sets[0], [(forward, UiTheme.Cream, "press on"), (back, UiTheme.Cream, "hold back"), (pad, UiTheme.Cream, "on a pad")]);
        Caps(runtime, art, sets[1], PadCaps(keys, ControlCommand.Jump, jumpKey, "tap JUMP"));
        Caps(runtime, art, sets[2], PadCaps(keys, ControlCommand.Skill(SkillSlot.Jab), strikeKey, "tap STRIKE"));
        Caps(runtime, art, sets[3], PadCaps(keys, ControlCommand.Skill(SkillSlot.Heavy), beamKey, "hold BEAM"));
        Ring(runtime, art, sets[1], hud.jump);
        Ring(runtime, art, sets[2], hud.strike);
        Ring(runtime, art, sets[3], hud.beam);
        Callouts(runtime, art, layer, sets[4]);

        var zones = new List<TutorialTrigger>();
        for (int i = 0; i < plans.Length; i++)
        {
            // Zone copies the set's list, so graphics added to a set after this loop would reach
            // neither the trigger nor tutorialObjects.
            zones.Add(Zone(runtime, plans[i], sets[i], prompt));
            tutorial.tutorialObjects.AddRange(sets[i].displayedObjects);
        }
        // Walking can go on in two ways, by CONTINUE or by its lesson; the three steps after it
        // reveal their on-screen button and rely on the lesson alone.
        Teach(zones[0], onward.sceneObject, next, walk);
        Teach(zones[1], hud.jump, null, jump);
        Teach(zones[2], hud.strike, null, strike);
        Teach(zones[3], hud.beam, null, beam);
        Teach(zones[4], onward.sceneObject, next, null);
        Teach(zones[5], onward.sceneObject, next, null);
        zones[5].enabledControls.Add(gift);
        // The last zone gets no Teach call and no successor: it shows its prompt and heading and
        // ends the tutorial.
        zones[^1].finishTutorial = true;
        // Stops one short of the end: with seven zones, i runs from 0 to 5 and links 0 to 1 up to
        // 5 to 6. Zone 0 is left awake to start the chain.
        for (int i = 0; i + 1 < zones.Count; i++)
        {
            zones[i].chainedTrigger = zones[i + 1];
            zones[i].chainCd = ChainDelay;
            // Asleep until the step before wakes it, so the steps come in order.
            zones[i + 1].sceneObject.SetActive(false);
        }
        // The cast gives the collection expression a type, which foreach cannot infer. Just the
        // onward half is registered with the master; the keys half is reached through the zones'
        // enabledControls.
        foreach (var lesson in (Lesson[])[walk, jump, strike, beam])
        {
            tutorial.otherControls.Add(lesson.onward);
        }
    }

    /// <summary>A lesson's controls: its keys and pad buttons working the titan, and the same keys or its button going on.</summary>
    private sealed record Lesson(PlayerControllerProxy keys, ContinueOnCommand onward);

    private static Lesson MakeLesson(SceneObject host, string name, TutorialMaster tutorial, PlayerController control, ControlBindings all, Predicate<ControlCommand> taught, Button? button)
    {
        // FindAll makes new lists, so this table holds what was bound during Build. Both
        // components below share it, which keeps the keys that work the titan and the keys that go
        // on the same.
        var own = new ControlBindings
        {
            keys = all.keys.FindAll(b => taught(b.command)),
            pads = all.pads.FindAll(b => taught(b.command)),
        };
        var holder = host.runtime.CreateObject(name, host);
        var keys = holder.AddComponent<PlayerControllerProxy>(p =>
        {
            // Both halves of a lesson start disabled; Teach lists them on the zone whose step
            // hands them over.
            p.enabled = false;
            p.control = control;
            p.bindings = own;
        });
        var onward = holder.AddComponent<ContinueOnCommand>(c =>
        {
            c.enabled = false;
            c.bindings = own;
            c.button = button;
            c.master = tutorial;
        });
        return new Lesson(keys, onward);
    }

    /// <summary>What a step shows and switches on: the prompt, its own graphics, what it hands over and how it goes on.</summary>
    private static void Teach(TutorialTrigger zone, SceneObject revealed, Button? next, Lesson? lesson)
    {
        // Comes on top of the prompt and the set's graphics that Zone has already listed. A null
        // next or lesson simply adds nothing to enabledControls.
        zone.shownObjects.Add(revealed);
        if (next != null)
        {
            zone.enabledControls.Add(next);
        }
        if (lesson != null)
        {
            zone.enabledControls.Add(lesson.keys);
            zone.enabledControls.Add(lesson.onward);
        }
    }

    private static bool IsBeam(SkillSlot slot) => slot is SkillSlot.Heavy or SkillSlot.AirSlam;

    private static string Glyph(Key key) => ControlGlyphs.Of(key);

    private static (string glyph, Color tint, string caption)[] PadCaps(ControlBindings keys, ControlCommand command, string key, string screen)
    {
        var pad = keys.PadButtonFor(command);
        // The empty glyph in the third entry makes Caps write the words without a cap, as in "or
        // tap JUMP".
        return [(key, UiTheme.Cream, "keyboard"), (ControlGlyphs.Of(pad), ControlGlyphs.ColourOf(pad), "pad"), ("", UiTheme.Cream, "or " + screen)];
    }

    private static TutorialTrigger Zone(Runtime runtime, Plan plan, TutorialSet set, SceneObject prompt)
    {
        var zone = runtime.CreateObject("Tutorial Zone " + plan.heading);
        zone.transform.position = new Vector3(plan.x, 0, 0);
        zone.AddComponent<RigidBody2D>(b => b.bodyType = RigidBodyType2D.Static);
        zone.AddComponent<BoxCollider2D>(c =>
        {
            // With the offset below, the box spans heights -2 to 18 and half a unit to each side
            // of plan.x, so a leaping titan still crosses it.
            c.size = new Vector2(1, 20);
            c.offset = new Vector2(0, 8);
            c.isTrigger = true;
        });
        return zone.AddComponent<TutorialTrigger>(t =>
        {
            t.displayText = plan.text;
            t.shownObjects.Add(prompt);
            t.shownObjects.AddRange(set.displayedObjects);
        });
    }

    /// <summary>The step's own lines in the prompt panel: its heading and where it stands in the tutorial.</summary>
    private static TutorialSet Set(Runtime runtime, SceneObject prompt, Plan plan, int number, int count)
    {
        var graphics = Ui.Stretched(runtime, prompt, plan.heading);
        var heading = Ui.Element(runtime, graphics, "Heading", Ui.Top, new Vector2(0, -28), new Vector2(PromptSize.X - 80, 44));
        Ui.ShadowedLabel(runtime, heading, plan.heading, UiTheme.Heading, UiTheme.Gold);
        var counter = Ui.Element(runtime, graphics, "Counter", Ui.TopRight, new Vector2(-36, -24), new Vector2(200, 30));
        Ui.Label(runtime, counter, "Text", $"STEP {number} OF {count}", UiTheme.Caption, UiTheme.Cream, TextAlignment.MiddleRight);
        // The graphics object goes in first, and Caps relies on finding it at index 0.
        return graphics.AddComponent<TutorialSet>(s => s.displayedObjects.Add(graphics));
    }

    /// <summary>A row of key caps along the panel's foot, each with what it is for.</summary>
    private static void Caps(Runtime runtime, SpriteAtlas? art, TutorialSet set, (string glyph, Color tint, string caption)[] caps)
    {
        // Parenting the row to the step's own graphics makes it show and hide with them, so it
        // needs no entry in the set.
        var prompt = set.displayedObjects[0];
        var row = Ui.List(runtime, prompt, "Caps", Ui.Bottom, new Vector2(0, 22), new Vector2(PromptSize.X - 80, CapSize.Y), vertical: false);
        // Pivoting on its bottom edge makes the row stand 22 units above the panel's foot whatever
        // its height.
        row.GetComponent<RectTransform>()!.pivot = new Vector2(0.5f, 0);
        foreach (var (glyph, tint, caption) in caps)
        {
            if (glyph.Length > 0)
            {
                // One or two characters keep the 64 minimum; "Esc" gives 3 * 15 + 34 = 79, and
                // "D-pad →" gives 139.
                float width = MathF.Max(CapSize.X, glyph.Length * 15 + 34);
                var cap = Ui.Element(runtime, row, "Cap " + glyph, Ui.Left, Vector2.Zero, new Vector2(width, CapSize.Y));
                Ui.Image(cap, art?.GetSprite(TutorialArt.KeyCap), tint);
                var face = Ui.Element(runtime, cap, "Glyph", Ui.Centre, new Vector2(0, 5), new Vector2(width, CapSize.Y - 16), Ui.Centre);
                Ui.Label(runtime, face, "Text", glyph, UiTheme.Body, UiTheme.Ink);
            }
            // The width is estimated from the caption's length, not measured: "keyboard" gets 8 *
            // 10.5 + 12 = 96.
            var words = Ui.Element(runtime, row, "Says " + caption, Ui.Left, Vector2.Zero, new Vector2(caption.Length * 10.5f + 12, CapSize.Y));
            Ui.Label(runtime, words, "Text", caption, UiTheme.Caption, UiTheme.Cream, TextAlignment.MiddleLeft);
        }
        // The caps and words were all created at zero, so the row is arranged once they are all in
        // it.
        row.GetComponent<StackLayout>()!.Arrange();
    }

    /// <summary>A beating ring around the on-screen button a step teaches.</summary>
    private static void Ring(Runtime runtime, SpriteAtlas? art, TutorialSet set, SceneObject button)
    {
        // A button 100 wide gets a ring 145 wide, 22.5 beyond it on each side. The button must
        // have a RectTransform, or this throws.
        var size = button.GetComponent<RectTransform>()!.sizeDelta * 1.45f;
        var ring = Ui.Element(runtime, button, "Highlight", Ui.Centre, Vector2.Zero, size, Ui.Centre);
        Ui.Image(ring, art?.GetSprite(TutorialArt.Ring), UiTheme.Gold);
        ring.AddComponent<Pulse>();
        // The ring is a child of the button, not of the step's graphics, so it must be listed to
        // follow the step.
        set.displayedObjects.Add(ring);
    }

    /// <summary>Arrows at the display's parts, each with its name.</summary>
    private static void Callouts(Runtime runtime, SpriteAtlas? art, SceneObject layer, TutorialSet set)
    {
        var bars = Ui.Element(runtime, layer, "Bars Callout", Ui.TopLeft, new Vector2(30, -96), new Vector2(420, 76));
        Arrow(runtime, art, bars, Ui.TopLeft, new Vector2(20, -20), 0);
        Name(runtime, bars, Ui.Bottom, new Vector2(420, 34), "HIT POINTS · BEAM ENERGY", TextAlignment.MiddleLeft);
        var pause = Ui.Element(runtime, layer, "Pause Callout", Ui.Top, new Vector2(0, -96), new Vector2(160, 76));
        Arrow(runtime, art, pause, Ui.Top, new Vector2(0, -20), 0);
        Name(runtime, pause, Ui.Bottom, new Vector2(160, 34), "PAUSE", TextAlignment.MiddleCenter);
        // Beside the numbers, pointing right at them: below them lies the prompt.
        var numbers = Ui.Element(runtime, layer, "Numbers Callout", Ui.TopRight, new Vector2(-150, -60), new Vector2(330, 64));
        // An angle of 0 leaves the sprite as drawn, and -90 turns it to the right. The name beside
        // it is 280 of the callout's 330 wide, leaving 50 for the 40-wide arrow.
        Arrow(runtime, art, numbers, new Vector2(1, 0.5f), new Vector2(-20, 0), -90);
        Name(runtime, numbers, Ui.Left, new Vector2(280, 64), "SCORE · BEST\nDISTANCE · CREDITS", TextAlignment.MiddleRight);
        // The callouts hang on the layer, outside the prompt, so the set has to list each of them.
        set.displayedObjects.AddRange([bars, pause, numbers]);
    }

    private static void Arrow(Runtime runtime, SpriteAtlas? art, SceneObject callout, Vector2 anchor, Vector2 at, float degrees)
    {
        // The centre pivot lets the arrow turn in place.
        var arrow = Ui.Element(runtime, callout, "Arrow", anchor, at, new Vector2(40, 40), Ui.Centre);
        arrow.transform.localRotation = degrees;
        Ui.Image(arrow, art?.GetSprite(TutorialArt.Arrow), UiTheme.Gold);
        arrow.AddComponent<Pulse>();
    }

    private static void Name(Runtime runtime, SceneObject callout, Vector2 anchor, Vector2 size, string text, TextAlignment alignment)
    {
        var words = Ui.Element(runtime, callout, "Name", anchor, Vector2.Zero, size);
        Ui.ShadowedLabel(runtime, words, text, UiTheme.Caption, UiTheme.Gold, alignment);
    }
}
