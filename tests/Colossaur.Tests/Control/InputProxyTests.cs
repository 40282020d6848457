/*
 * Drives a fighter's controls by dragged stick, by direct calls to the proxy's methods and by held
 * keys, then checks which move came out and which skill slot is in use. Tests with a fighter go
 * through InputFighterRig: its Hold runs frames while calling the given action and returns the
 * move as text, "" for none, and its SkillInUse returns a slot index, -1 for none. Input is set
 * first and frames are stepped after it, because the results are read from what those frames did.
 * The tests that need no such rig build a bare Runtime with a seeded random source and an
 * in-memory store.
 */
using System.Numerics;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class InputProxyTests
{
    /// <summary>
    /// Angles read clockwise from straight up: 20 is close enough to up to jump, 90 is right and
    /// 270 is left, while 330 falls where no command is given. The two rows for 90 show that the
    /// stick means a screen direction, whichever way the fighter faces.
    /// </summary>
    [Theory]
    [InlineData(90f, true, "right")]
    [InlineData(90f, false, "right")]
    [InlineData(20f, true, "jump")]
    [InlineData(270f, true, "left")]
    [InlineData(330f, true, "")]
    public void AHeldStickRepeatsItsCommandEveryFrameUntilReleased(float angle, bool facingRight, string expected)
    {
        var rig = new InputFighterRig(facingRight);
        rig.DragStick(angle);

        // The held action is empty, so a command can come only from the stick that was dragged
        // once before.
        Assert.Equal(expected, rig.Hold(() => { }, frames: 20));
        Assert.True(rig.stick.isDragged);

        rig.ReleaseStick();
        // Thirty frames pass after the release, so the second reading covers only frames in which
        // the stick was already free.
        rig.Step(30);
        Assert.Equal("", rig.Hold(() => { }, frames: 5));
        Assert.False(rig.stick.isDragged);
    }

    /// <summary>
    /// Buttons count from 1 and slots from 0, so on the ground button 3 gives slot 2. In the air
    /// buttons 1 and 2 reach slots 5 and 6, buttons 3 and 4 start nothing, and button 5 keeps slot
    /// 4.
    /// </summary>
    [Theory]
    [InlineData(true, 1, 0)]
    [InlineData(true, 2, 1)]
    [InlineData(true, 3, 2)]
    [InlineData(true, 4, 3)]
    [InlineData(true, 5, 4)]
    [InlineData(false, 1, 5)]
    [InlineData(false, 2, 6)]
    [InlineData(false, 3, -1)]
    [InlineData(false, 4, -1)]
    [InlineData(false, 5, 4)]
    public void AttackButtonsMeanOtherSkillsInTheAir(bool onGround, int button, int slot)
    {
        var rig = new InputFighterRig();
        if (!onGround)
        {
            rig.HoldInTheAir();
        }
        var buttons = new Action[] { rig.proxy.Attack1, rig.proxy.Attack2, rig.proxy.Attack3, rig.proxy.Attack4, rig.proxy.Attack5 };

        buttons[button - 1]();

        Assert.Equal(slot, rig.SkillInUse());
    }

    [Fact]
    public void TheButtonSetsFollowTheGroundSensor()
    {
        var rig = new InputFighterRig();
        Assert.True(rig.groundButtons.activeSelf);
        Assert.False(rig.airButtons.activeSelf);

        rig.HoldInTheAir();
        Assert.False(rig.groundButtons.activeSelf);
        Assert.True(rig.airButtons.activeSelf);

        // With gravity back the fighter falls, and 90 frames are enough for it to land and for the
        // sensor to report ground.
        rig.body.gravityScale = 1;
        rig.Step(90);
        Assert.True(rig.sensor.onGround);
        Assert.True(rig.groundButtons.activeSelf);
        Assert.False(rig.airButtons.activeSelf);
    }

    /// <summary>
    /// Unlike the stick, D and A depend on facing: D goes the way the fighter looks and A the other
    /// way, so D gives "left" when facing left. S gives neither a move nor a skill.
    /// </summary>
    [Theory]
    [InlineData(Key.W, true, "jump", -1)]
    [InlineData(Key.D, true, "right", -1)]
    [InlineData(Key.A, true, "left", -1)]
    [InlineData(Key.D, false, "left", -1)]
    [InlineData(Key.A, false, "right", -1)]
    [InlineData(Key.S, true, "", -1)]
    [InlineData(Key.P, true, "", 0)]
    [InlineData(Key.O, true, "", 1)]
    [InlineData(Key.L, true, "", 2)]
    [InlineData(Key.K, true, "", 3)]
    [InlineData(Key.Q, true, "", 4)]
    public void KeysGiveTheSameCommandsAsTheScreen(Key key, bool facingRight, string moved, int slot)
    {
        var rig = new InputFighterRig(facingRight);
        rig.runtime.Input.SetKey(key, true);

        Assert.Equal(moved, rig.Hold(() => { }));
        Assert.Equal(slot, rig.SkillInUse());
    }

    [Fact]
    public void HoldingAnAttackKeyRepeatsTheAttackOnceTheControllerIsFree()
    {
        var rig = new InputFighterRig();
        int uses = 0;
        rig.skills[0].OnUse.AddListener(() => uses++);
        // The key goes down once and is not released, so a second use within the 90 frames has to
        // come from holding it. Exactly two uses also rules out one use per frame.
        rig.runtime.Input.SetKey(Key.P, true);

        rig.Step(90);

        Assert.Equal(2, uses);
    }

    [Fact]
    public void AfterDeathKeysStickAndButtonsDoNothing()
    {
        var rig = new InputFighterRig();
        // Death comes before the first input, so keys, stick and proxy calls all meet a fighter
        // that is already dead.
        rig.unit.Die();
        foreach (var key in new[] { Key.W, Key.D, Key.P, Key.O, Key.K, Key.L, Key.Q })
        {
            rig.runtime.Input.SetKey(key, true);
        }
        rig.DragStick(90);

        string moved = rig.Hold(() =>
        {
            rig.proxy.Jump();
            rig.proxy.MoveRight();
            rig.proxy.MoveLeft();
            rig.proxy.Attack1();
            rig.proxy.Attack2();
            rig.proxy.Attack3();
            rig.proxy.Attack4();
            rig.proxy.Attack5();
        });

        Assert.Equal("", moved);
        Assert.Equal(-1, rig.SkillInUse());
    }

    [Fact]
    public void AProxyGivenItsControlAfterStartingStillFollowsTheGroundSensor()
    {
        var rig = new InputFighterRig();
        var ground = rig.runtime.CreateObject("LateGroundButtons");
        var air = rig.runtime.CreateObject("LateAirButtons");
        air.SetActive(false);
        var late = rig.runtime.CreateObject("LateControls").AddComponent<PlayerControllerProxy>(p =>
        {
            p.onGroundButtons = ground;
            p.inAirButtons = air;
        });
        // This frame must run while control is still null: it brings out the error and makes the
        // later assignment a late one.
        rig.Step();
        Assert.Contains((LogLevel.Error, "Proxy does not have control!!"), rig.runtime.Log.Lines);

        late.control = rig.control;
        // The ground set began active and the air set inactive, so both asserts need the late
        // proxy to have switched them.
        rig.HoldInTheAir();
        Assert.False(ground.activeSelf);
        Assert.True(air.activeSelf);

        late.Attack1();
        Assert.Equal(5, rig.SkillInUse());
    }

    [Fact]
    public void AProxyWithoutControlReportsItAndStaysQuiet()
    {
        // There is no fighter here, so the proxy's control stays null through both frames and both
        // calls. An exception from either direct call would fail the test.
        var runtime = new Runtime(new RuntimeOptions { Random = new SeededRandom(1), Store = new MemoryKeyValueStore() });
        var proxy = runtime.CreateObject("Controls").AddComponent<PlayerControllerProxy>();
        runtime.Input.SetKey(Key.P, true);

        runtime.Step(1f / 60);
        runtime.Step(1f / 60);
        proxy.Attack1();
        proxy.Jump();

        Assert.Contains((LogLevel.Error, "Proxy does not have control!!"), runtime.Log.Lines);
    }

    [Fact]
    public void ASkillOnCooldownGreysItsButtonAndFillsItsCoverUntilReady()
    {
        var runtime = new Runtime(new RuntimeOptions { Random = new SeededRandom(1), Store = new MemoryKeyValueStore() });
        var fighter = runtime.CreateObject("Player");
        fighter.AddComponent<UnitBase>(u => { u.maxHp = 100; u.hp = 100; });
        var skill = fighter.AddComponent<Skill>();
        var gate = fighter.AddComponent<ConditionCooldown>(c => c.cooldown = 1);
        // The skill consults the cooldown only through its conditions list, so the gate has to be
        // added there as well as to the fighter.
        skill.conditions.Add(gate);
        var tint = new Color(0.2f, 0.4f, 0.6f, 1f);
        var buttonObject = runtime.CreateObject("Slam");
        var button = buttonObject.AddComponent<Button>();
        var symbol = buttonObject.AddComponent<Image>(i => i.color = tint);
        buttonObject.AddComponent<EnableButtonWhenSkillReady>(e => { e.button = button; e.symbol = symbol; e.skill = skill; });
        var coverObject = runtime.CreateObject("SlamCover");
        var cover = coverObject.AddComponent<Image>(i => i.fillAmount = 0);
        coverObject.AddComponent<UICooldownCover>(c => c.cooldown = gate);
        runtime.Step(1f / 60);
        Assert.True(button.interactable);

        Assert.True(skill.Use());
        runtime.Step(1f / 60);
        Assert.False(button.interactable);
        // Only the alpha drops to 0.3; red, green and blue keep the tint.
        Assert.Equal(tint with { a = 0.3f }, symbol.color);
        Assert.InRange(cover.fillAmount, 0.95f, 1f);

        // The cover shows the share of the cooldown still left: after 1 + 30 frames that is 1 -
        // 31/60, about 0.48.
        for (int i = 0; i < 30; i++)
        {
            runtime.Step(1f / 60);
        }
        Assert.InRange(cover.fillAmount, 0.4f, 0.55f);
        Assert.False(button.interactable);

        // This makes 62 frames since the use, about 1.03 s, just past the one-second cooldown.
        for (int i = 0; i < 31; i++)
        {
            runtime.Step(1f / 60);
        }
        Assert.True(button.interactable);
        Assert.Equal(tint, symbol.color);
        Assert.Equal(0f, cover.fillAmount);
    }

    [Fact]
    public void ACoverWithoutACooldownWarnsAndLeavesItsImageAlone()
    {
        var runtime = new Runtime(new RuntimeOptions { Random = new SeededRandom(1), Store = new MemoryKeyValueStore() });
        var coverObject = runtime.CreateObject("Cover");
        // 0.7 is neither empty nor full, so a cover that wrote either value would be noticed.
        var cover = coverObject.AddComponent<Image>(i => i.fillAmount = 0.7f);
        coverObject.AddComponent<UICooldownCover>();

        runtime.Step(1f / 60);
        runtime.Step(1f / 60);

        Assert.Contains((LogLevel.Warning, "Cooldown Cover has no Condition Cooldown attached!"), runtime.Log.Lines);
        Assert.Equal(0.7f, cover.fillAmount);
    }
}
