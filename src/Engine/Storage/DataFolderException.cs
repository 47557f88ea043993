/*
 * Builds one message from the unusable folder, the reason and a hint for choosing another.
 */
namespace Cindervale.Engine.Storage;

/// <summary>The data folder cannot be created or written.</summary>
public sealed class DataFolderException : Exception
{
    /// <summary>
    /// The reason needs its own full stop, as the hint follows it.
    /// </summary>
    public DataFolderException(string folder, string reason, Exception? innerException = null)
        : base($"The data folder \"{folder}\" cannot be used: {reason} "
            + $"Pass {DataFolder.OptionName} FOLDER or set {DataFolder.EnvironmentVariable} to a folder you can write.", innerException)
    {
        Folder = folder;
    }

    /// <summary>
    /// May be a literal "~/" path, when Resolve finds no home folder.
    /// </summary>
    public string Folder { get; }
}
