/// <summary>A hint shown only on a first run: decided once, when it is created, so it stays for the rest of that run.</summary>
public sealed class TutorialText : Component
{
    /// <summary>Shows its object on a first run and hides it otherwise.</summary>
    protected override void OnCreate() => ScreenObject.SetActive(PrefAccess.FirstTimePlay());
}
