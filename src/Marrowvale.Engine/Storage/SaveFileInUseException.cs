namespace Marrowvale.Engine.Storage;

/// <summary>Another running copy of the game holds the save file. The game should say so and exit.</summary>
public sealed class SaveFileInUseException(string path, Exception inner)
    : IOException($"The save file is in use by another copy of the game: {path}", inner)
{
    public string FilePath { get; } = path;
}
