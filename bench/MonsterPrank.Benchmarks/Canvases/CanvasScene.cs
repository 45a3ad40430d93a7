using System.Numerics;
using System.Reflection;
using MonsterPrank.Engine.Rendering;
using MonsterPrank.Engine.Resources;
using MonsterPrank.Engine.UI;

namespace MonsterPrank.Benchmarks.Canvases;

/// <summary>
/// A screenful of UI: one canvas holding a 5 × 10 grid of panels, each with 5 images and 5 text labels. Every
/// fifth panel clips its children with a <see cref="RectMask"/>, and every fifth panel (a different set) fades
/// them with a <see cref="CanvasGroup"/>.
/// </summary>
public sealed class CanvasScene
{
    /// <summary>Panels under the canvas.</summary>
    public const int Panels = 50;

    /// <summary>Elements under each panel: images and labels in turn.</summary>
    public const int ChildrenPerPanel = 10;

    /// <summary>Elements in the whole tree, panels not counted.</summary>
    public const int Elements = Panels * ChildrenPerPanel;

    private const int Columns = 5;
    private const int Rows = Panels / Columns;
    private const string DecodedPicture = "Particle.png";

    private static readonly string[] _labels =
    [
        "Tap to scare",
        "Monster ready",
        "Level 12 unlocked",
        "Share the prank",
        "Best score today",
    ];

    private readonly List<RectTransform> _panels = new(Panels);
    private readonly List<RectTransform> _elements = new(Elements);

    private CanvasScene()
    {
    }

    /// <summary>The panels, in grid order.</summary>
    public IReadOnlyList<RectTransform> PanelRects => _panels;

    /// <summary>The images and labels, panel by panel.</summary>
    public IReadOnlyList<RectTransform> ElementRects => _elements;

    /// <summary>Builds the tree in the running engine's current scene.</summary>
    public static CanvasScene Build()
    {
        var white = new Sprite(Texture.White);
        var decoded = new Sprite(LoadDecodedTexture());
        var scene = new CanvasScene();
        var canvas = UIObjects.CreateCanvas("Canvas");
        var panelSize = new Vector2(Screen.Width / (float)Columns, Screen.Height / (float)Rows);
        for (var p = 0; p < Panels; p++)
        {
            var panel = UIObjects.Create("Panel " + p, canvas.ScreenObject)
                .Place(Vector2.Zero, new Vector2(p % Columns * panelSize.X, p / Columns * panelSize.Y), panelSize);
            if (p % 5 == 0)
            {
                panel.ScreenObject.AddComponent<RectMask>();
            }

            if (p % 5 == 2)
            {
                panel.ScreenObject.AddComponent<CanvasGroup>().Alpha = 0.8f;
            }

            scene._panels.Add(panel);
            AddChildren(scene, panel, p, p % 2 == 0 ? white : decoded);
        }

        return scene;
    }

    private static void AddChildren(CanvasScene scene, RectTransform panel, int panelIndex, Sprite sprite)
    {
        var rowHeight = panel.SizeDelta.Y / (ChildrenPerPanel / 2);
        var columnWidth = panel.SizeDelta.X / 2;
        for (var c = 0; c < ChildrenPerPanel; c++)
        {
            var row = c / 2;
            var position = new Vector2(c % 2 * columnWidth, row * rowHeight);
            var size = new Vector2(columnWidth - 4, rowHeight - 4);
            var element = UIObjects.Create($"Panel {panelIndex} item {c}", panel.ScreenObject).Place(Vector2.Zero, position, size);
            if (c % 2 == 0)
            {
                var image = element.ScreenObject.AddComponent<Image>();
                image.Sprite = sprite;
                image.PreserveAspect = row % 2 == 1;
                image.Color = new Color(1f, 0.9f, 0.8f, 1f);
            }
            else
            {
                var text = element.ScreenObject.AddComponent<Text>();
                text.Content = _labels[(panelIndex + row) % _labels.Length];
                text.FontSize = 18f;
            }

            scene._elements.Add(element);
        }
    }

    private static Texture LoadDecodedTexture()
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(DecodedPicture)
            ?? throw new InvalidOperationException($"{DecodedPicture} is not embedded in the benchmark assembly.");
        using var bytes = new MemoryStream();
        stream.CopyTo(bytes);
        return PictureDecoder.Decode("Particle", bytes.ToArray());
    }
}
