using System.Security.Cryptography;
using System.Text;

namespace Vessom;

public static partial class PrefData
{
    private const int CipherBlockSize = 16;
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);
    private static readonly UTF8Encoding StrictUtf8 = new(false, throwOnInvalidBytes: true);

    // Application settings (see ConfigureCipher): 16 characters each, used as their 16 bytes.
    private static string _encryptionKey = "";
    private static string _initializationVector = "";

    private static int s_missingCipherReported;

    /// <summary>Whether <see cref="ConfigureCipher"/> has set a key and vector, so enciphered values can be stored.</summary>
    public static bool HasCipher => _encryptionKey.Length > 0 && _initializationVector.Length > 0;

    /// <summary>Forgets the cipher settings, as at a fresh start.</summary>
    internal static void ClearCipher()
    {
        _encryptionKey = "";
        _initializationVector = "";
        Volatile.Write(ref s_missingCipherReported, 0);
    }

    // The start-up check has already said that the cipher is missing.
    internal static void MarkMissingCipherReported() => Volatile.Write(ref s_missingCipherReported, 1);

    private static void ReportMissingCipher()
    {
        if (Interlocked.Exchange(ref s_missingCipherReported, 1) == 0)
            MyLogger.LogError("[PrefData] Encryption is on but no preference cipher key is set: values are not stored.");
    }

    /// <summary>
    /// Sets the preference cipher: the AES-128 key and the fixed IV, 16 characters each (16 decimal digits by
    /// convention). An application setting; until it is set, enciphering fails and answers the plain text.
    /// </summary>
    /// <exception cref="ArgumentException">A text does not encode to 16 bytes.</exception>
    public static void ConfigureCipher(string encryptionKey, string initializationVector)
    {
        ArgumentNullException.ThrowIfNull(encryptionKey);
        ArgumentNullException.ThrowIfNull(initializationVector);
        if (Utf8.GetByteCount(encryptionKey) != CipherBlockSize)
            throw new ArgumentException("The preference key must be 16 bytes.", nameof(encryptionKey));
        if (Utf8.GetByteCount(initializationVector) != CipherBlockSize)
            throw new ArgumentException("The preference IV must be 16 bytes.", nameof(initializationVector));
        _encryptionKey = encryptionKey;
        _initializationVector = initializationVector;
        Volatile.Write(ref s_missingCipherReported, 0);
    }

    /// <summary>Base64 of the cipher text; "" for an empty input; the input unchanged when enciphering fails.</summary>
    public static string Encrypt(string? plainText)
    {
        if (string.IsNullOrEmpty(plainText)) return "";
        try
        {
            using Aes aes = CbcAes.Create(Utf8.GetBytes(_encryptionKey));
            byte[] cipher = aes.EncryptCbc(Utf8.GetBytes(plainText), Utf8.GetBytes(_initializationVector), PaddingMode.PKCS7);
            return Convert.ToBase64String(cipher);
        }
        catch (Exception e) when (e is CryptographicException or ArgumentException)
        {
            return plainText;
        }
    }

    /// <summary>The plain text; "" for an empty input or when deciphering fails in any way.</summary>
    public static string Decrypt(string? encryptedText)
    {
        if (string.IsNullOrEmpty(encryptedText)) return "";
        try
        {
            using Aes aes = CbcAes.Create(Utf8.GetBytes(_encryptionKey));
            byte[] plain = aes.DecryptCbc(Convert.FromBase64String(encryptedText), Utf8.GetBytes(_initializationVector),
                PaddingMode.PKCS7);
            return StrictUtf8.GetString(plain);
        }
        catch (Exception e) when (e is CryptographicException or ArgumentException or FormatException)
        {
            return "";
        }
    }
}
