/// <summary>
/// The tutorial overlay's two hints, one step at a time: the first step's hint shows only while the second step's is
/// hidden, so the play hint never stays visible under the back hint's veil.
/// </summary>
public sealed class TutorialStepHints : Component
{
    /// <summary>The first step's hint (the play pointer and its bubble). Set in the scene data.</summary>
    public ScreenObject? firstHint;

    /// <summary>The second step's hint (the back hint with its veil). Set in the scene data.</summary>
    public ScreenObject? secondHint;

    /// <summary>Follows the second hint, after the step's changes of the frame.</summary>
    protected override void OnLateUpdate()
    {
        if (firstHint != null && secondHint != null)
        {
            firstHint.SetActive(!secondHint.ActiveSelf);
        }
    }
}
