/// <summary>
/// Sizes the main camera once, when it starts, so that the visible width of the view equals the backdrop's width;
/// the visible height follows from the screen's aspect.
/// </summary>
public sealed class CameraFitBackground : Component
{
    /// <summary>The backdrop whose width the view must cover.</summary>
    public SpriteRenderer? risk;

    /// <summary>The orthographic size that shows exactly <paramref name="worldWidth"/> across a screen of the given pixel size.</summary>
    public static float SizeFor(float worldWidth, float screenWidth, float screenHeight) => worldWidth * screenHeight / screenWidth * 0.5f;

    /// <summary>The width of <paramref name="renderer"/>'s picture in the world: its pixels times its object's scale.</summary>
    public static float WorldWidthOf(SpriteRenderer renderer)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        var width = renderer.Sprite?.Width ?? 0;
        return width * MathF.Abs(renderer.ScreenObject.Transform.LossyScale.X);
    }

    /// <summary>Fits the main camera to the backdrop.</summary>
    protected override void OnStart()
    {
        var camera = Camera.Main ?? throw new InvalidOperationException($"{Name}: there is no main camera to fit.");
        var backdrop = risk ?? throw new InvalidOperationException($"{Name}: there is no backdrop to fit the camera to.");
        camera.OrthographicSize = SizeFor(WorldWidthOf(backdrop), Screen.Width, Screen.Height);
    }
}
