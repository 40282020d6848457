using System.Numerics;
using Colossaur.Content;
using Colossaur.Game;
using Colossaur.Platform;

namespace Colossaur.Tests;

public class BackdropChangerTests
{
    private static readonly Area[] areas = [Area.Swamp, Area.Mountain, Area.City];

    [Theory]
    [InlineData(Area.Swamp)]
    [InlineData(Area.Mountain)]
    [InlineData(Area.City)]
    public void EachChangerDressesItsRenderersForTheCurrentArea(Area area)
    {
        var world = new CombatWorld();
        var campaign = Campaign(world.runtime);
        // Set before the step below, as a changer that has already started does not follow a later
        // change of area.
        campaign.SetArea(area);
        // These four begin with the sprite "painted", so a changer that does nothing is noticed,
        // and the null expected for the city's hazard proves that the sprite was cleared. The two
        // decor renderers begin empty.
        var backdrop = Renderer(world.runtime, "Backdrop", withSprite: true);
        var ground = Renderer(world.runtime, "Ground", withSprite: true);
        var far = Renderer(world.runtime, "Far", withSprite: true);
        var danger = Renderer(world.runtime, "Danger", withSprite: true);
        var decorBack = Renderer(world.runtime, "Decor Backdrop");
        var decorGround = Renderer(world.runtime, "Decor Ground");
        var host = world.runtime.CreateObject("Changers");
        host.AddComponent<BgChanger>(c => { c.spr = backdrop; c.bg = true; });
        // With bg left unset the changer takes the ground sprite; with it set, as above, the
        // background.
        host.AddComponent<BgChanger>(c => c.spr = ground);
        host.AddComponent<BackgroundModifier>(m => { m.bgSpr = far; m.dangerSpr = danger; });
        var music = host.AddComponent<AudioSource>();
        host.AddComponent<DecorBgChanger>(d =>
        {
            d.backgrounds = [decorBack];
            d.grounds = [decorGround];
            d.bgm = music;
            // With main off the battle clip is expected below. The random test leaves the flag
            // alone and expects the main clip.
            d.main = false;
        });

        world.Step();

        Assert.Same(campaign.GetBackgroundSprite(area), backdrop.sprite);
        Assert.Same(campaign.GetGroundSprite(area), ground.sprite);
        Assert.Same(campaign.GetBackgroundSprite(area), far.sprite);
        // The city has no hazard: its danger renderer is left without a sprite.
        Assert.Equal(area == Area.City ? null : $"{area}-danger", danger.sprite?.name);
        Assert.Same(campaign.GetBackgroundSprite(area), decorBack.sprite);
        Assert.Same(campaign.GetGroundSprite(area), decorGround.sprite);
        Assert.Equal($"{area}-battle", music.clip!.name);
        Assert.True(music.isPlaying);
    }

    /// <summary>
    /// Each seed gets a fresh world whose area is never set, so a pick other than the default can
    /// come only from the random choice.
    /// </summary>
    [Fact]
    public void ARandomDecorationPicksOneAreaForBackdropsGroundsAndMusicAlike()
    {
        var picked = new HashSet<Area>();
        for (int seed = 1; seed <= 12; seed++)
        {
            var world = new CombatWorld(new SeededRandom(seed));
            Campaign(world.runtime);
            var back = Renderer(world.runtime, "Backdrop");
            var ground = Renderer(world.runtime, "Ground");
            var host = world.runtime.CreateObject("Decor");
            var music = host.AddComponent<AudioSource>();
            var decor = host.AddComponent<DecorBgChanger>(d =>
            {
                d.backgrounds = [back];
                d.grounds = [ground];
                d.bgm = music;
                d.random = true;
            });

            world.Step();

            string area = decor.area.ToString();
            // The three names are built from the one area the component reports, so a separate
            // draw for backdrop, ground or music would show up as a mismatch.
            Assert.Equal([$"{area}-background", $"{area}-ground", $"{area}-main"], [back.sprite!.name, ground.sprite!.name, music.clip!.name]);
            picked.Add(decor.area);
        }
        // The twelve seeds together must reach all three areas; a choice stuck on one of them
        // would pass the check inside the loop but fail here.
        Assert.Equal(areas.ToHashSet(), picked);
    }

    /// <summary>
    /// The first changer starts while the campaign is at its default area, the swamp, and must keep
    /// that sprite through the second step. Only the changer added after SetArea shows the city.
    /// </summary>
    [Fact]
    public void AChangerStartedAfterTheAreaChangedShowsTheNewAreaAndWithoutACampaignItWarnsAndLeavesTheSprite()
    {
        var world = new CombatWorld();
        var campaign = Campaign(world.runtime);
        var first = Renderer(world.runtime, "First");
        world.runtime.CreateObject("Changer").AddComponent<BgChanger>(c => { c.spr = first; c.bg = true; });
        world.Step();
        campaign.SetArea(Area.City);
        var second = Renderer(world.runtime, "Second");
        world.runtime.CreateObject("Changer").AddComponent<BgChanger>(c => { c.spr = second; c.bg = true; });
        world.Step();

        Assert.Equal("Swamp-background", first.sprite!.name);
        Assert.Equal("City-background", second.sprite!.name);

        // A world with no campaign: the sprite set beforehand must stay, and the warning must
        // reach the log.
        var bare = new CombatWorld();
        var kept = Renderer(bare.runtime, "Kept", withSprite: true);
        bare.runtime.CreateObject("Changer").AddComponent<BackgroundModifier>(m => m.dangerSpr = kept);
        bare.Step();
        Assert.Equal("painted", kept.sprite!.name);
        Assert.Contains(bare.runtime.Log.Lines, l => l.level == LogLevel.Warning && l.text == BackgroundModifier.NoCampaignWarning);
    }

    /// <summary>
    /// Compares the built scene with the AreaWorlds entry for the same area, after one second of
    /// play.
    /// </summary>
    [Theory]
    [InlineData(Area.Swamp)]
    [InlineData(Area.Mountain)]
    [InlineData(Area.City)]
    public void ARunIsDressedWithItsOwnAreasBackdropHazardAndMusic(Area area)
    {
        var run = new EndlessRun(invulnerable: true, area: area);
        var world = AreaWorlds.For(area);
        run.PlaySeconds(1);

        var campaign = CampaignSentinel.instance!;
        Assert.Equal(area, campaign.currentArea);
        var far = run.runtime.FindComponents<BgChanger>().Select(c => c.spr!.sprite?.name).ToList();
        // The scene holds three changers of each kind, so the lists check their number as well as
        // their sprites.
        Assert.Equal([world.farSprite, world.farSprite, world.farSprite], far);
        var danger = run.runtime.FindComponents<BackgroundModifier>().Select(c => c.dangerSpr!.sprite?.name).ToList();
        Assert.Equal([world.dangerSprite, world.dangerSprite, world.dangerSprite], danger);
        Assert.Equal(area == Area.City, world.dangerSprite == null);
        var music = run.camera.sceneObject.GetComponent<AudioSource>()!;
        Assert.Equal(world.mainMusic, music.clip!.name);
        Assert.True(music.isPlaying);
        // Only the run's area of those painted on demand is held.
        foreach (var other in areas.Where(a => a != area && a != Area.Swamp))
        {
            Assert.Null(run.runtime.Assets.GetAtlas(AreaWorlds.For(other).atlas));
        }
    }

    /// <summary>
    /// Measures the strip at two zoom levels: it must reach both sides of the view and take up the
    /// same share of its height.
    /// </summary>
    [Fact]
    public void TheHazardStripKeepsItsShareOfTheViewAndCoversItAsTheCameraPullsOut()
    {
        var run = new EndlessRun(invulnerable: true, area: Area.Mountain);
        var lens = run.camera.sceneObject.GetComponent<Camera>()!;
        var strip = run.runtime.FindComponents<BackgroundModifier>().Select(m => m.dangerSpr!).ToList();
        var shares = new List<float>();

        foreach (float zoom in new[] { 1f, 2.5f })
        {
            lens.orthographicSize = EndlessScene.CameraSize * zoom;
            run.PlaySeconds(0.5f);
            // Read again after play, since the run may have changed the size in that half second;
            // the view is measured with the value now in force.
            float size = lens.orthographicSize;
            var view = run.camera.position;
            // orthographicSize is half the height of the view, so times 16/9 it is half the width.
            float halfWidth = size * 16 / 9;
            float left = strip.Min(r => r.transform.position.X);
            // The position is taken as the sprite's lower left corner, so the right edge is the
            // position plus the scaled width, and the top below is found the same way.
            float right = strip.Max(r => r.transform.position.X + r.sprite!.size.X * r.transform.lossyScale.X);
            Assert.True(left <= view.X - halfWidth && right >= view.X + halfWidth, $"strip {left:0.0}..{right:0.0}, view {view.X - halfWidth:0.0}..{view.X + halfWidth:0.0} at zoom {zoom}");
            float top = strip[0].transform.position.Y + strip[0].sprite!.size.Y * strip[0].transform.lossyScale.Y;
            // Height of the strip's top above the bottom of the view, over the full view height.
            // With size 5, view at 0 and top at -3 this is 2 / 10 = 0.2; at size 12.5 the top must
            // be at -7.5 to give 0.2 again.
            shares.Add((top - (view.Y - size)) / (2 * size));
        }

        // The shares may differ by two hundredths of the view height.
        Assert.Equal(shares[0], shares[1], 0.02f);
    }

    /// <summary>
    /// Each asset is named after its area and part, so tests can tell by name what was applied. No
    /// danger sprite is given for the city, which is why its hazard renderer is expected to end up
    /// empty.
    /// </summary>
    private static CampaignSentinel Campaign(Runtime runtime) =>
        runtime.CreateObject("Campaign").AddComponent<CampaignSentinel>(c =>
        {
            c.swampGroundSprite = Sprite("Swamp-ground");
            c.swampBackgroundSprite = Sprite("Swamp-background");
            c.swampDangerSprite = Sprite("Swamp-danger");
            c.mountainGroundSprite = Sprite("Mountain-ground");
            c.mountainBackgroundSprite = Sprite("Mountain-background");
            c.mountainDangerSprite = Sprite("Mountain-danger");
            c.cityGroundSprite = Sprite("City-ground");
            c.cityBackgroundSprite = Sprite("City-background");
            c.swampMainBgm = Clip("Swamp-main");
            c.swampBattleBgm = Clip("Swamp-battle");
            c.mountainMainBgm = Clip("Mountain-main");
            c.mountainBattleBgm = Clip("Mountain-battle");
            c.cityMainBgm = Clip("City-main");
            c.cityBattleBgm = Clip("City-battle");
        });

    private static SpriteRenderer Renderer(Runtime runtime, string name, bool withSprite = false) =>
        runtime.CreateObject(name).AddComponent<SpriteRenderer>(r => r.sprite = withSprite ? Sprite("painted") : null);

    /// <summary>
    /// Sixteen bytes are four for each pixel of a 2×2 image; the tests look only at the name or the
    /// instance.
    /// </summary>
    private static Sprite Sprite(string name) => new(name, 2, 2, new byte[16], Vector2.Zero, 2);

    private static AudioClip Clip(string name) => new(name, new float[44100]);
}
