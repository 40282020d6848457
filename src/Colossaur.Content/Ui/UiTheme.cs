using System.Numerics;
using Colossaur.Platform;

namespace Colossaur.Content;

/// <summary>The game's one palette, type scale and button sizes; every screen takes its looks from here.</summary>
internal static class UiTheme
{
    // Palette.
    public static readonly Color Cream = Color.FromHex("#FFF1D6");
    public static readonly Color Gold = Color.FromHex("#FFD45A");
    public static readonly Color Shadow = Color.FromHex("#1A0E1CCC");
    public static readonly Color Ink = Color.FromHex("#2A1522");
    public static readonly Color Dim = new(0.05f, 0.02f, 0.08f, 0.72f);
    public static readonly Color Primary = Color.FromHex("#FFC86B");
    public static readonly Color Go = Color.FromHex("#9BE07A");
    public static readonly Color Loss = Color.FromHex("#E0524A");
    public static readonly Color Focus = Color.FromHex("#FFF6C8");
    public static readonly Color HitPoints = Color.FromHex("#F5B731");
    public static readonly Color Energy = Color.FromHex("#38C6F4");
    public static readonly Color EmptyBlock = Color.FromHex("#2A1522E6");
    public static readonly Color PortraitBack = Color.FromHex("#3B2340");

    // Type scale, in canvas units.
    public const float Giant = 190;
    public const float Display = 140;
    public const float Logo = 104;
    public const float Title = 64;
    public const float Heading = 34;
    public const float Name = 32;
    public const float ButtonText = 30;
    public const float Body = 27;
    public const float Caption = 21;

    // Sizes.
    public static readonly Vector2 WideButton = new(270, 84);
    public static readonly Vector2 BigButton = new(330, 104);
    public const float ListSpacing = 18;

    /// <summary>Inside a painted panel, what its border and rim take on each side.</summary>
    public const float PanelMargin = 30;

    /// <summary>Where house banners go: bottom centre, clear of every button of the screens and the HUD.</summary>
    public static readonly Vector2 BannerSize = new(600, 76);
}
