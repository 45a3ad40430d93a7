using MonsterPrank.Engine.Audio;

/// <summary>A monster the user added: its record, as the grid and the play screen use it, and its voice.</summary>
/// <param name="Monster">The record; its picture is none when the user gave no picture (the card then shows initials).</param>
/// <param name="Voice">The monster's sound, named after the monster without whitespace, as the audio manager looks it up.</param>
public sealed record OwnMonster(DataMonster Monster, AudioClip Voice);
