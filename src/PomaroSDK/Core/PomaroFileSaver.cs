using System.Globalization;
using Platform.Device;

namespace PomaroInternal;

/// <summary>Integers kept one per file ("name.pomaro", the decimal text) in the data folder's "PomaroSavedFiles".</summary>
public static class PomaroFileSaver
{
    public const string FolderName = "PomaroSavedFiles";
    public const string FileExtension = ".pomaro";

    /// <summary>The folder the files live in.</summary>
    public static string directoryPath => Path.Combine(AppFolders.dataFolder, FolderName);

    /// <summary>Creates the folder when it is missing; false when it cannot be made.</summary>
    public static bool CreateDirectoryIfNeeded()
    {
        try
        {
            Directory.CreateDirectory(directoryPath);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            PomaroSDKLog.LogError("PomaroFileSaver : CreateDirectoryIfNeeded : " + directoryPath + " cannot be created (" + e.GetType().Name + ")");
            return false;
        }
    }

    /// <summary>The integer stored under <paramref name="fileName"/>, or <paramref name="defaultValue"/> when there is none or it is not a decimal integer.</summary>
    public static int ReadIntValue(string fileName, int defaultValue)
    {
        if (!CreateDirectoryIfNeeded() || PathOf(fileName, "ReadIntValue") is not { } path || !File.Exists(path)) return defaultValue;
        try
        {
            var text = File.ReadAllText(path);
            if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)) return value;
            PomaroSDKLog.LogWarning("PomaroFileSaver : ReadIntValue : " + fileName + FileExtension + " does not hold a decimal integer; the default is used");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            PomaroSDKLog.LogWarning("PomaroFileSaver : ReadIntValue : " + fileName + FileExtension + " cannot be read (" + e.GetType().Name + "); the default is used");
        }
        return defaultValue;
    }

    /// <summary>Stores <paramref name="value"/> as the whole content of the file for <paramref name="fileName"/>.</summary>
    public static void WriteIntValue(string fileName, int value)
    {
        if (!CreateDirectoryIfNeeded() || PathOf(fileName, "WriteIntValue") is not { } path) return;
        try { File.WriteAllText(path, value.ToString(CultureInfo.InvariantCulture)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            PomaroSDKLog.LogError("PomaroFileSaver : WriteIntValue : " + fileName + FileExtension + " cannot be written (" + e.GetType().Name + ")");
        }
    }

    // A name is one file inside the folder: separators and ".." would reach files elsewhere.
    static string? PathOf(string fileName, string operation)
    {
        if (string.IsNullOrEmpty(fileName) || fileName.IndexOfAny(new[] { '/', '\\', '\0', ':' }) >= 0 || fileName == "..")
        {
            PomaroSDKLog.LogWarning("PomaroFileSaver : " + operation + " : \"" + fileName + "\" is not a plain file name; nothing is read or written");
            return null;
        }
        return Path.Combine(directoryPath, fileName + FileExtension);
    }
}
