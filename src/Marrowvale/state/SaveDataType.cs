namespace Marrowvale;

/// <summary>How a queued value is stored: a record as its JSON text, a text as itself.</summary>
public enum SaveDataType
{
    OBJECT = 0,
    STRING = 1,
}
