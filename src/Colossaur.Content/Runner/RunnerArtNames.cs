/*
 * Holds the string keys that join painted sprites and recorded sounds to the code that asks for
 * them. A painter such as MountainArt stores a sprite under one of these names, and a template
 * such as MountainWorld passes the same name on, so neither side spells the text itself. The rig
 * paths are built from the part names, so renaming a part carries through to its path. Everything
 * but the array of beam frames is a compile-time constant, so another assembly that uses a name
 * must be rebuilt after it changes.
 */
namespace Colossaur.Content;

/// <summary>Every sprite, atlas and sound name the runner's templates use; painters and templates share these.</summary>
public static class RunnerArtNames
{
    public const string MagmaAtlas = "runner-magma";
    public const string MagmaBody = "magma-body";
    public const string MagmaTail = "magma-tail";
    /// <summary>
    /// One sprite serves both legs: MagmaTitan.Build gives it to the back leg at sorting order 185
    /// and to the front leg at 215, either side of the trunk's 200.
    /// </summary>
    public const string MagmaLeg = "magma-leg";
    public const string MagmaHead = "magma-head";
    public const string MagmaJaw = "magma-jaw";
    public const string MagmaArm = "magma-arm";
    public const string MagmaBeam = "magma-beam";
    public const string MagmaBeamHit = "magma-beam-hit";
    /// <summary>
    /// MagmaTitan.BeamLookOf needs this sprite, the hit sprite and all the flicker frames; if one
    /// is missing it falls back to the plain band, which is built without BeamHum.
    /// </summary>
    public const string MagmaBeamCore = "magma-beam-core";

    /// <summary>The beam's flicker frames, the first being <see cref="MagmaBeam"/>.</summary>
    public static readonly string[] MagmaBeamFrames = [MagmaBeam, MagmaBeam + "-1", MagmaBeam + "-2"];

    // Magma's rig: each part object is named after its sprite, the two legs after their side; clips address them by path.
    public const string MagmaRigRoot = "Rig";
    /// <summary>
    /// The two leg names belong to objects, not sprites; they differ so that a path can tell the
    /// legs apart.
    /// </summary>
    public const string MagmaLegBack = "magma-leg-back";
    public const string MagmaLegFront = "magma-leg-front";
    public const string MagmaBeamPivot = "Beam Pivot";
    public const string MagmaBodyPath = MagmaRigRoot + "/" + MagmaBody;
    public const string MagmaTailPath = MagmaBodyPath + "/" + MagmaTail;
    /// <summary>
    /// Comes to Rig/magma-body/magma-leg-back. MagmaTitan.Animate searches from the rig itself, so
    /// it cuts the first MagmaRigRoot.Length + 1 = 4 characters and looks for
    /// magma-body/magma-leg-back.
    /// </summary>
    public const string MagmaLegBackPath = MagmaBodyPath + "/" + MagmaLegBack;
    public const string MagmaLegFrontPath = MagmaBodyPath + "/" + MagmaLegFront;
    public const string MagmaHeadPath = MagmaBodyPath + "/" + MagmaHead;
    public const string MagmaJawPath = MagmaHeadPath + "/" + MagmaJaw;
    public const string MagmaArmPath = MagmaBodyPath + "/" + MagmaArm;
    /// <summary>
    /// Runs through the head because MagmaTitan.Beam makes the pivot a child of it, so the beam
    /// moves with the head.
    /// </summary>
    public const string MagmaBeamPivotPath = MagmaHeadPath + "/" + MagmaBeamPivot;

    public const string SwampAtlas = "runner-swamp";
    public const string SwampGround = "swamp-ground";
    public const string SwampSlopeUp = "swamp-slope-up";
    public const string SwampSlopeDown = "swamp-slope-down";
    public const string SwampReeds = "swamp-reeds";
    public const string SwampStump = "swamp-stump";
    public const string SwampBush = "swamp-bush";
    public const string SwampFar = "swamp-far";
    public const string SwampNear = "swamp-near";
    public const string SwampFog = "swamp-fog";
    public const string SwampBog = "swamp-bog";

    public const string MountainAtlas = "runner-mountain";
    public const string MountainGround = "mountain-ground";
    public const string MountainSlopeUp = "mountain-slope-up";
    public const string MountainSlopeDown = "mountain-slope-down";
    public const string MountainPine = "mountain-pine";
    public const string MountainBoulder = "mountain-boulder";
    public const string MountainCairn = "mountain-cairn";
    public const string MountainFar = "mountain-far";
    public const string MountainNear = "mountain-near";
    /// <summary>
    /// The text says snow where the constant says fog; MountainArt paints MountainScenery.Fog under
    /// it and MountainWorld uses it as the fogSprite.
    /// </summary>
    public const string MountainFog = "mountain-snow";
    public const string MountainCrevasse = "mountain-crevasse";
    /// <summary>
    /// The three mountain buildings carry no area prefix, yet they are painted into MountainAtlas
    /// and must be looked up there.
    /// </summary>
    public const string Cabin = "cabin";
    public const string Tower = "tower";
    public const string Dam = "dam";

    public const string CityAtlas = "runner-city";
    public const string CityGround = "city-ground";
    public const string CitySlopeUp = "city-slope-up";
    public const string CitySlopeDown = "city-slope-down";
    public const string CityLamp = "city-lamp";
    public const string CityHydrant = "city-hydrant";
    public const string CityBin = "city-bin";
    public const string CityFar = "city-far";
    public const string CityNear = "city-near";
    public const string CitySmog = "city-smog";
    public const string CityPit = "city-pit";
    public const string House = "house";
    public const string Skyscraper = "skyscraper";

    public const string EnemyAtlas = "runner-enemies";
    public const string SoldierBody = "soldier-body";
    public const string SoldierRifle = "soldier-rifle";
    public const string GuardBody = "guard-body";
    public const string GuardBazooka = "guard-bazooka";
    public const string BruteBody = "brute-body";
    public const string Bullet = "bullet";
    public const string Rocket = "rocket";

    public const string BuildingAtlas = "runner-buildings";
    public const string Hut = "hut";
    public const string StiltHouse = "stilt-house";
    public const string Coin = "coin";
    public const string CreditGem = "credit-gem";
    public const string HealthFruit = "health-fruit";
    public const string EnergyOrb = "energy-orb";

    public const string Music = "runner-music";
    public const string SwampBattleMusic = "swamp-battle-music";
    public const string MountainMusic = "mountain-music";
    public const string MountainBattleMusic = "mountain-battle-music";
    public const string CityMusic = "city-music";
    public const string CityBattleMusic = "city-battle-music";
    /// <summary>
    /// Only names the sound; MagmaTitan.Animate ties it to MagmaClips.StompEvent, which decides
    /// when it plays.
    /// </summary>
    public const string Stomp = "magma-stomp";
    public const string Roar = "magma-roar";
    public const string TitanHit = "magma-hit";
    public const string SoldierShot = "soldier-shot";
    public const string BazookaShot = "bazooka-shot";
    public const string SoldierDie = "soldier-die";
    public const string GuardDie = "guard-die";
    public const string BruteDie = "brute-die";
    public const string BuildingCrack = "building-crack";
    public const string PickupCoin = "pickup-coin";
    public const string PickupHeal = "pickup-heal";
    /// <summary>
    /// Has the same text as MagmaBeam, but the two are looked up apart: that one is a sprite in an
    /// atlas, this one a sound.
    /// </summary>
    public const string BeamHum = "magma-beam";

    /// <summary>Pixels per metre of every runner sprite.</summary>
    public const float Ppu = 64;
}
