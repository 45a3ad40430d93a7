namespace MonsterPrank.Engine.Audio;

/// <summary>The kinds of sound file the engine decodes.</summary>
public enum SoundFileKind
{
    /// <summary>RIFF/WAVE with 8- or 16-bit PCM or 32-bit float samples.</summary>
    Wav,

    /// <summary>Ogg Vorbis.</summary>
    OggVorbis,

    /// <summary>MPEG audio (MP3).</summary>
    Mp3,
}
