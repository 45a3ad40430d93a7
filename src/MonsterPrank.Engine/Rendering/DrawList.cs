using System.Numerics;

namespace MonsterPrank.Engine.Rendering;

/// <summary>The commands of one frame, in drawing order: the world first, then the canvases. Rebuilt every frame without allocating.</summary>
public sealed class DrawList
{
    private DrawCommand[] _commands = new DrawCommand[256];

    /// <summary>How many commands the frame holds.</summary>
    public int Count { get; private set; }

    /// <summary>The commands, valid up to <see cref="Count"/>.</summary>
    public ReadOnlySpan<DrawCommand> Commands => _commands.AsSpan(0, Count);

    /// <summary>Empties the list.</summary>
    public void Clear() => Count = 0;

    /// <summary>Adds a command.</summary>
    public void Add(in DrawCommand command)
    {
        if (Count == _commands.Length)
        {
            Array.Resize(ref _commands, _commands.Length * 2);
        }

        _commands[Count++] = command;
    }

    /// <summary>Adds a textured quad.</summary>
    public void AddQuad(Texture texture, Rect source, Vector2 bottomLeft, Vector2 topLeft, Vector2 topRight, Vector2 bottomRight, Color color) =>
        Add(new DrawCommand
        {
            Kind = DrawKind.Quad,
            Texture = texture,
            Source = source,
            BottomLeft = bottomLeft,
            TopLeft = topLeft,
            TopRight = topRight,
            BottomRight = bottomRight,
            Color = color,
        });

    /// <summary>
    /// Adds the part <paramref name="source"/> of a texture over the local rectangle <paramref name="area"/>, its corners
    /// carried to the screen by <paramref name="toScreen"/>.
    /// </summary>
    public void AddQuad(Texture texture, Rect source, Rect area, Matrix3x2 toScreen, Color color) =>
        AddQuad(
            texture,
            source,
            Vector2.Transform(area.Min, toScreen),
            Vector2.Transform(new Vector2(area.X, area.Y + area.Height), toScreen),
            Vector2.Transform(area.Max, toScreen),
            Vector2.Transform(new Vector2(area.X + area.Width, area.Y), toScreen),
            color);

    /// <summary>Adds an axis-aligned quad of the whole texture.</summary>
    public void AddQuad(Texture texture, Rect rect, Color color) =>
        AddQuad(texture, new Rect(0, 0, 1, 1), rect.Min, new Vector2(rect.X, rect.Y + rect.Height), rect.Max, new Vector2(rect.X + rect.Width, rect.Y), color);

    /// <summary>Adds a line of text whose box has its lower-left corner at <paramref name="bottomLeft"/>.</summary>
    public void AddText(string text, Font font, float fontSize, Vector2 bottomLeft, Color color) =>
        Add(new DrawCommand { Kind = DrawKind.Text, Text = text, Font = font, FontSize = fontSize, BottomLeft = bottomLeft, Color = color });

    /// <summary>Starts clipping to <paramref name="clip"/>.</summary>
    public void PushClip(Rect clip) => Add(new DrawCommand { Kind = DrawKind.PushClip, Clip = clip });

    /// <summary>Ends the last clip.</summary>
    public void PopClip() => Add(new DrawCommand { Kind = DrawKind.PopClip });
}
