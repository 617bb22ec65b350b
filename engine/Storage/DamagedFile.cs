using System.Globalization;

namespace EchoEngine;

/// <summary>Moves a stored file that cannot be read out of the way, beside itself, so a person can still recover it.</summary>
public static class DamagedFile
{
    /// <summary>What follows the file's own name in the name of a set-aside copy, before the time.</summary>
    public const string Marker = ".damaged-";

    /// <summary>
    /// Renames the file to "&lt;name&gt;.damaged-&lt;UTC time&gt;" (with "-2", "-3"... when taken) and answers the new
    /// path; null when the file could not be moved, with the reason.
    /// </summary>
    public static string? SetAside(string path, out string problem)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
        string target = path + Marker + stamp;
        for (int n = 2; File.Exists(target); n++) target = path + Marker + stamp + "-" + n;
        try
        {
            File.Move(path, target, overwrite: false);
            problem = "";
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return null;
        }
    }
}
