using MonsterPrank.Platform.Device;

namespace MonsterPrank.Platform.Bridge.StandIns;

/// <summary>
/// The audio service that the activity's <c>getSystemService("audio")</c> returns: it reports the media stream's
/// volume and its maximum, and refuses every other stream type.
/// </summary>
internal sealed class AudioManagerStandIn(BridgeRegistry registry, MediaVolume volume) : BridgeStandIn(Name)
{
    /// <summary>The class name of the service object.</summary>
    public const string Name = "android.media.AudioManager";

    /// <summary>The stream type of music and media.</summary>
    public const int MusicStream = 3;

    private readonly Lazy<BridgeObject> _service = new(() => registry.Wrap(Name, volume));

    /// <summary>The one service object the activity hands out.</summary>
    public BridgeObject Service => _service.Value;

    public override object? CallMethod(BridgeObject target, string method, object?[] args)
    {
        switch (method)
        {
            case "getStreamVolume" when args.Length == 1:
                CheckStream(args, method);
                return volume.Level;
            case "getStreamMaxVolume" when args.Length == 1:
                CheckStream(args, method);
                return MediaVolume.Max;
            default:
                throw UnknownMethod(method, args);
        }
    }

    private void CheckStream(object?[] args, string method)
    {
        var stream = Argument<int>(args, 0, method);
        if (stream != MusicStream)
        {
            throw new BridgeException($"{ClassName}.{method} answers the media stream ({MusicStream}) only, not stream {stream}.");
        }
    }
}
