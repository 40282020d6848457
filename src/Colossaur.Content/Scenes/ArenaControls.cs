/*
 * Builds the duel's touch controls under the HUD and wires them to the master, the proxy and the
 * binder. Build makes the stick and the two button sets first, since the proxy is given them, and
 * then the buttons, whose press handlers call that proxy. AttackButton adds a cooldown cover and a
 * readiness switch to the plain button that Face makes, and lists both with the binder under their
 * skill slot. The binder fills in the skills and shows the controls once the match is ready.
 */
using System.Numerics;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>
/// The on-screen controls: the stick at the bottom left, and at the bottom right the attack buttons of the
/// ground and of the air (the proxy swaps the two sets), the jump and the ultimate, each with its cooldown.
/// </summary>
internal static class ArenaControls
{
    private static readonly Color CoverColour = new(0.05f, 0.02f, 0.06f, 0.6f);

    /// <summary>One button, by its name in the binding table, and whether it belongs to the air set.</summary>
    private sealed record ButtonPlan(string name, string caption, bool inAir, Vector2 position, float size, Color tint);

    // Two rows in the strip of ground below the fighters' feet, so the buttons never hide the opponent.
    private static readonly ButtonPlan[] groundSet =
    [
        new(ControlButtons.Jab, "JAB", false, new(-64, 56), 100, Color.FromHex("#FFB25A")),
        new(ControlButtons.Heavy, "HEAVY", false, new(-162, 50), 84, Color.FromHex("#FF7A5A")),
        new(ControlButtons.Uppercut, "UPPER", false, new(-160, 138), 80, Color.FromHex("#F5D36B")),
        new(ControlButtons.Slam, "SLAM", false, new(-66, 150), 80, Color.FromHex("#C79BFF")),
    ];

    /// <summary>
    /// Both take the places of JAB and HEAVY, at (-64, 56) and (-162, 50), which works because the
    /// two sets hang on separate parents that are shown in turn.
    /// </summary>
    private static readonly ButtonPlan[] airSet =
    [
        new(ControlButtons.AirAttack, "AIR", true, new(-64, 56), 100, Color.FromHex("#8FD8FF")),
        new(ControlButtons.AirSlam, "DIVE", true, new(-162, 50), 84, Color.FromHex("#6FA8FF")),
    ];

    /// <summary>
    /// Stands left of both sets and is built straight under the controls, as the jump is, so
    /// swapping the sets leaves it in place.
    /// </summary>
    private static readonly ButtonPlan ultimate = new(ControlButtons.Ultimate, "ULTI", false, new(-256, 50), 84, Color.FromHex("#FF4F7A"));
    private static readonly ButtonPlan jump = new(ControlButtons.Jump, "JUMP", false, new(-252, 138), 80, Color.FromHex("#9BE07A"));

    // Slightly see-through: a fighter jumping low over a button stays visible.
    private const float ControlsAlpha = 0.85f;

    public static void Build(Runtime runtime, SpriteAtlas? ui, SceneObject hud, FighterGameMaster master, ArenaControlsBinder binder)
    {
        var controls = Ui.Stretched(runtime, hud, "Controls");
        controls.AddComponent<CanvasGroup>(g => g.alpha = ControlsAlpha);
        var stick = BuildStick(runtime, ui, controls);
        var ground = Ui.Stretched(runtime, controls, "GroundButtons");
        var air = Ui.Stretched(runtime, controls, "AirButtons");
        // The ground set is the one showing at first; the proxy holds both parents from here on.
        air.SetActive(false);

        var proxy = controls.AddComponent<PlayerControllerProxy>(p =>
        {
            p.stick = stick;
            p.onGroundButtons = ground;
            p.inAirButtons = air;
        });
        master.playerControlProxy = proxy;

        foreach (var plan in groundSet)
        {
            AttackButton(runtime, ui, ground, plan, proxy, binder);
        }
        foreach (var plan in airSet)
        {
            AttackButton(runtime, ui, air, plan, proxy, binder);
        }
        master.playerUltButtonReady = AttackButton(runtime, ui, controls, ultimate, proxy, binder);
        // The jump takes only a face: no cover, no readiness switch and no entry with the binder,
        // so no skill is tied to it.
        var jumpButton = Ui.Element(runtime, controls, jump.name, Ui.BottomRight, jump.position, new Vector2(jump.size, jump.size), Ui.Centre);
        Face(runtime, ui, jumpButton, jump, proxy);
        binder.controls = controls;
        // Hidden until ArenaControlsBinder.Bind turns them on, so the binder must be given the
        // object above or the controls stay hidden.
        controls.SetActive(false);
    }

    private static Joystick BuildStick(Runtime runtime, SpriteAtlas? ui, SceneObject controls)
    {
        var pad = Ui.Element(runtime, controls, "Joystick", Ui.BottomLeft, new Vector2(112, 92), new Vector2(170, 170), Ui.Centre);
        Ui.Image(pad, ui?.GetSprite(ArenaUiArt.StickBase), Color.white, blocksPointer: true);
        var knob = Ui.Element(runtime, pad, "Knob", Ui.Centre, Vector2.Zero, new Vector2(76, 76));
        Ui.Image(knob, ui?.GetSprite(ArenaUiArt.StickKnob), Color.white);
        return pad.AddComponent<Joystick>(j =>
        {
            j.knob = knob.GetComponent<RectTransform>();
            j.movementRange = 55;
        });
    }

    /// <summary>
    /// Returns the readiness switch, which Build keeps for the ultimate alone; the other buttons
    /// are reached through the binder's list.
    /// </summary>
    private static EnableButtonWhenSkillReady AttackButton(Runtime runtime, SpriteAtlas? ui, SceneObject parent, ButtonPlan plan, PlayerControllerProxy proxy, ArenaControlsBinder binder)
    {
        var element = Ui.Element(runtime, parent, plan.name, Ui.BottomRight, plan.position, new Vector2(plan.size, plan.size), Ui.Centre);
        var button = Face(runtime, ui, element, plan, proxy);
        var cover = Ui.Image(Ui.Stretched(runtime, element, "Cooldown", plan.size * 0.1f), ui?.GetSprite(ArenaUiArt.Disc), CoverColour);
        cover.fillMethod = FillMethod.Radial360;
        cover.fillOrigin = 2;
        // Starts empty, so the button shows uncovered before a cooldown is tied to it.
        cover.fillAmount = 0;
        var coverDisplay = cover.sceneObject.AddComponent<UICooldownCover>(c => c.cooldownCover = cover);
        // An air button asks for the slot its command uses off the ground, the others for the one
        // used on it. With no command or no slot nothing is listed, and the binder then sets
        // neither skill nor cooldown.
        var ready = element.AddComponent<EnableButtonWhenSkillReady>(r => r.button = button);
        // The slot whose readiness the button shows where its set stands.
        if (ControlBindingSentinel.For(runtime).CommandOf(plan.name)?.SlotUsed(onGround: !plan.inAir) is { } slot)
        {
            binder.bindings.Add((slot, ready, coverDisplay));
        }
        return ready;
    }

    private static Button Face(Runtime runtime, SpriteAtlas? ui, SceneObject element, ButtonPlan plan, PlayerControllerProxy proxy)
    {
        var bindings = ControlBindingSentinel.For(runtime);
        // Looked up on each press, so a rebinding holds for the buttons too.
        var button = Ui.Button(runtime, element, ui?.GetSprite(ArenaUiArt.RoundButton), plan.tint, plan.caption, plan.size * 0.2f, UiTheme.Ink, () =>
        {
            // A press does nothing while no command is bound to this name.
            if (bindings.CommandOf(plan.name) is { } command)
            {
                proxy.Perform(command);
            }
        });
        // Read once, for the label's first text; an unbound button gets an empty label. Text and
        // box sizes are shares of the button's, so a size of 100 gives a caption of 20 and a key
        // text of 14.
        var bound = bindings.CommandOf(plan.name) is { } shown ? bindings.KeyFor(shown) : Key.None;
        var key = Ui.Element(runtime, element, "Key", Ui.Bottom, new Vector2(0, plan.size * 0.16f), new Vector2(plan.size * 0.5f, plan.size * 0.18f));
        var label = key.AddComponent<Label>(l =>
        {
            l.text = bound == Key.None ? "" : ControlGlyphs.Of(bound);
            l.fontSize = plan.size * 0.14f;
            l.color = UiTheme.Ink.WithAlpha(0.7f);
        });
        key.AddComponent<BindingHint>(h =>
        {
            h.button = plan.name;
            h.label = label;
        });
        return button;
    }
}
