using System.Globalization;

/// <summary>
/// The play screen's voice control: five steps from deep to squeaky, one toggle a step with the pitch written on it,
/// exactly one of them on. The step is remembered per monster; choosing another stops the sound, so the next play,
/// however it starts, has the new voice.
/// </summary>
public sealed class VoicePitch : Component
{
    /// <summary>The step a monster starts on: its own voice.</summary>
    public const int NormalStep = 2;

    /// <summary>The pitch of each step, deepest first.</summary>
    public static readonly float[] Pitches = [0.6f, 0.8f, 1f, 1.25f, 1.6f];

    /// <summary>The toggles of the steps, deepest first.</summary>
    public Toggle[] steps = [];

    /// <summary>The label naming the chosen step.</summary>
    public Text? caption;

    /// <summary>What the caption calls each step, deepest first.</summary>
    public string[] stepNames = ["Deepest", "Deep", "Normal", "Squeaky", "Squeakiest"];

    private DataMonster? _monster;

    /// <summary>Raised when the user chooses another step, after it is stored.</summary>
    public event Action<float>? PitchChanged;

    /// <summary>The chosen step, 0 (deepest) to 4 (squeakiest).</summary>
    public int Step { get; private set; } = NormalStep;

    /// <summary>The pitch of the chosen step.</summary>
    public float Pitch => Pitches[Step];

    /// <summary>The text a step's toggle shows: its pitch, as in 0.6 or 1.25.</summary>
    public static string Label(int step) => Pitches[step].ToString("0.##", CultureInfo.InvariantCulture);

    /// <summary>Shows the step remembered for <paramref name="record"/> (the normal voice when none is).</summary>
    public void Show(DataMonster record)
    {
        ArgumentNullException.ThrowIfNull(record);
        _monster = record;
        var stored = PrefAccess.GetVoicePitch(record, NormalStep);
        ShowStep(stored is >= 0 and < 5 ? stored : NormalStep);
    }

    /// <summary>Chooses step <paramref name="step"/> for the monster shown, remembers it and tells the play screen.</summary>
    public void Choose(int step)
    {
        if (step < 0 || step >= Pitches.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(step), step, "The voice has five steps, 0 to 4.");
        }

        ShowStep(step);
        if (_monster is { } monster)
        {
            PrefAccess.SetVoicePitch(monster, step);
            Log.Info($"VOICE PITCH: {monster.id.ToString(CultureInfo.InvariantCulture)} plays at {Label(step)}");
        }

        PitchChanged?.Invoke(Pitch);
    }

    /// <summary>Lets each step's toggle choose its step; a press on the chosen one keeps it chosen.</summary>
    protected override void OnStart()
    {
        for (var i = 0; i < steps.Length; i++)
        {
            var step = i;
            steps[i].ValueChanged += on =>
            {
                if (on)
                {
                    Choose(step);
                }
                else if (step == Step)
                {
                    steps[step].SetIsOnWithoutNotify(true);
                }
            };
        }

        ShowStep(Step);
    }

    private void ShowStep(int step)
    {
        Step = step;
        for (var i = 0; i < steps.Length; i++)
        {
            steps[i].SetIsOnWithoutNotify(i == step);
        }

        if (caption is not null)
        {
            caption.Content = stepNames[step];
        }
    }
}
