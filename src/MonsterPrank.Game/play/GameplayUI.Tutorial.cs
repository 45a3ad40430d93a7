using Vantel;

// The first run's two tutorial steps: the play control, then the back control.
public sealed partial class GameplayUI
{
    // On showing: the overlay is up on a first run, with the play control on top of it; otherwise the play control
    // goes to the bottom of the draw order, where it sits in the normal layout.
    private void ShowTutorialPlayStep()
    {
        var firstRun = PrefAccess.FirstTimePlay();
        var screen = ScreenObject;
        Required(tutorialPanel).SetActive(firstRun);
        Required(backButton).SetParent(screen.Children[1]);
        if (firstRun)
        {
            Required(playButton).SetAsLastSibling();
            Required(tutorialBack).SetActive(false);
        }
        else
        {
            Required(playButton).SetAsFirstSibling();
        }
    }

    // Once the first sound has ended: the play control goes under the overlay, and the back control with its hint on top.
    private void ShowTutorialBackStep()
    {
        var back = Required(backButton);
        Required(playButton).SetAsFirstSibling();
        Required(tutorialPanel).SetAsLastSibling();
        Required(tutorialBack).SetActive(true);
        back.SetParent(ScreenObject);
        back.SetAsLastSibling();
    }
}
