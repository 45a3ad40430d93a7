using MonsterPrank.Engine.Rendering.Particles;

/// <summary>
/// The widget page (<c>--sandbox widgets</c>): every control and motion component of the app live on one screen,
/// over the night backdrop drawn in the world, with the sound-wave particles behind a monster and a sprite tinted
/// by the colour picker. The status line at the foot says what the last control did.
/// </summary>
public static class WidgetsSandbox
{
    /// <summary>The page's heading.</summary>
    public const string Title = "Widget Gallery";

    /// <summary>The sound the page's main button plays on each click.</summary>
    public const string ClickSoundName = "Click";

    /// <summary>Builds the page's objects.</summary>
    public static void Build(SceneContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var art = new SandboxArt(context.Content, context.Theme);
        var audio = new ScreenObject("AudiosManager").AddComponent<AudiosManager>();
        audio.clips = [context.Content.LoadClip(ContentSounds.UIFolder + "/" + ClickSoundName + ".wav")];
        audio.LoadAudio();

        new ScreenObject("Main Camera").AddComponent<Camera>();
        var backdrop = World("Backdrop", Vector2.Zero, 1f).AddComponent<SpriteRenderer>();
        backdrop.Sprite = art.Backdrop;
        backdrop.SortingOrder = -10;
        var wave = BuildWave(art);
        var tinted = World("Tinted Ghost", ToWorld(ShowcaseSection.RightX, ShowcaseSection.CentreY), 0.55f).AddComponent<SpriteRenderer>();
        tinted.Sprite = art.Monster("Ghost");

        var canvas = UIObjects.CreateCanvas("Canvas").ScreenObject;
        var status = SandboxLayout.Label("Status", canvas, "Tap anything to try it", art.BodyFont, 36, Theme.Soft, 540, 46, 1000, 56);
        var page = new SandboxPage(art, canvas, status);
        var popup = PopupSection.Build(page);
        var settings = SettingsPanelSection.Build(page, context.Theme);

        SandboxLayout.Label("Title", canvas, Title, art.TitleFont, 92, Theme.Light, 540, 1815, 760, 120);
        SandboxLayout.Label("Subtitle", canvas, "Every control of the app, live", art.BodyFont, 40, Theme.Soft, 540, 1730, 900, 56);
        var settingsButton = SandboxLayout.IconButton("Settings Button", canvas, art.Settings, 985, 1815, 110);
        settingsButton.OnClick.AddListener(() => settings.SetActive(true));

        var monster = ShowcaseSection.Build(page);
        CardGridSection.Build(page);
        ControlsSection.Build(page, new ControlsSection.Targets(popup, monster, wave, tinted));

        settings.SetAsLastSibling();
        popup.ScreenObject.SetAsLastSibling();
    }

    /// <summary>The world point under a point of the reference screen, for a camera at the origin showing one unit per reference unit.</summary>
    private static Vector2 ToWorld(float x, float y) => new(x - (Screen.Width / 2), y - (Screen.Height / 2));

    private static ScreenObject World(string name, Vector2 position, float scale)
    {
        var screenObject = new ScreenObject(name);
        screenObject.Transform.LocalPosition = new Vector3(position, 0);
        screenObject.Transform.LocalScale = new Vector3(scale);
        return screenObject;
    }

    // Soft rings of dots leaving the edge of the monster picture, as its sound does on the play screen.
    private static ParticleSystem BuildWave(SandboxArt art)
    {
        var wave = World("Wave", ToWorld(ShowcaseSection.LeftX, ShowcaseSection.CentreY), 1f).AddComponent<ParticleSystem>();
        wave.Sprite = art.Particle;
        wave.Shape = ParticleShape.Circle;
        wave.Radius = 120;
        wave.StartSpeed = 100;
        wave.Lifetime = 1.2f;
        wave.EmissionRate = 36;
        wave.StartSize = 46;
        wave.EndSize = 110;
        wave.StartColor = new Color(0.82f, 0.72f, 1f, 0.9f);
        wave.EndColor = new Color(0.6f, 0.45f, 1f, 0f);
        wave.Seed = 7;
        wave.Play();
        return wave;
    }
}
