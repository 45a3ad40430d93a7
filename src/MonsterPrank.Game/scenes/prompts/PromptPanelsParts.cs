using Vantel;

/// <summary>What the prompts' builder gives the scene to wire.</summary>
/// <param name="Canvas">The prompts' own canvas, above the app.</param>
/// <param name="NoInternet">The no-internet panel.</param>
/// <param name="VideoNotReady">The video-not-ready panel.</param>
public sealed record PromptPanelsParts(ScreenObject Canvas, NoInternetPanel NoInternet, VideoNotReadyPanel VideoNotReady);
