using Raylib_cs;

namespace MonsterPrank.Desktop.Overlays;

/// <summary>
/// The look the desktop's overlays share: their panels, and the dark edge of the focus ring, are the app's deep violet,
/// each laid on at the opacity its overlay needs.
/// </summary>
internal static class OverlayStyle
{
    private static readonly Color _violet = new(35, 21, 84, 255);

    /// <summary>The deep violet at <paramref name="alpha"/> (0 to 255).</summary>
    public static Color Panel(byte alpha) => _violet with { A = alpha };
}
