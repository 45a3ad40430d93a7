using MonsterPrank.Engine.Resources;
using MonsterPrank.Engine.Scenes;

/// <summary>One entry of the app's list of scenes.</summary>
/// <param name="Path">The name the scene is registered and loaded by.</param>
/// <param name="Build">Builds the scene's objects from what it is handed.</param>
/// <param name="Assets">What the scene reads before it is built, in the given content folder; none reads nothing.</param>
/// <param name="SandboxPage">The name <c>--sandbox</c> opens it by, for a developer page; none for the app's own scenes.</param>
public sealed record AppScene(string Path, Action<SceneContext> Build, Func<ContentFolder, SceneAssets>? Assets = null, string? SandboxPage = null);
