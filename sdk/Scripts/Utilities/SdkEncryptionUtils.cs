using System.Security.Cryptography;
using System.Text;

/// <summary>Digest helpers.</summary>
public static class SdkEncryptionUtils
{
    /// <summary>The MD5 digest of the text's UTF-8 bytes, as 32 lower-case hexadecimal characters (names cache files).</summary>
    public static string GenerateMD5(string text) =>
        Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text ?? "")));
}
