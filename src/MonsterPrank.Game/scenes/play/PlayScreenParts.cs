using MonsterPrank.Engine.Rendering.Particles;

/// <summary>What the play screen's layout gives the scene to wire into the game state, and its controller.</summary>
/// <param name="IsPlaying">The play toggle: the game state's <see cref="GameManager.IsPlaying"/>.</param>
/// <param name="Wave">The sound-wave particles behind the picture: the game state's <see cref="GameManager.wave"/>.</param>
/// <param name="Screen">The play screen's controller, on the HUD's own object.</param>
/// <param name="Stage">The stage under the tutorial's veil: the picture, the name and the back control.</param>
public sealed record PlayScreenParts(Toggle IsPlaying, ParticleSystem Wave, GameplayUI Screen, ScreenObject Stage);
