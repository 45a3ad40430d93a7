namespace MonsterPrank.Desktop.CommandLine;

/// <summary>One of the command line's own-monster asks: add one, remove one, or list the catalogue.</summary>
/// <param name="SoundToAdd">The sound of the monster to add, if adding.</param>
/// <param name="Picture">The picture of the monster to add, if given.</param>
/// <param name="Name">The name of the monster to add, if given.</param>
/// <param name="IdToRemove">The id of the monster to remove, if removing.</param>
/// <param name="List">Whether to print the catalogue.</param>
internal sealed record OwnMonsterRequest(string? SoundToAdd, string? Picture, string? Name, int? IdToRemove, bool List);
