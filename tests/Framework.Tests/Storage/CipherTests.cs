using System.Security.Cryptography;
using System.Text;
using Vessom;

namespace Framework.Tests.Storage;

public sealed class CipherTests : StorageTest
{
    /// <summary>
    /// These are 13 bytes, which PKCS7 pads to a single block of 16.
    /// </summary>
    private static readonly byte[] Plain = Encoding.UTF8.GetBytes("{\"gold\":1000}");

    /// <summary>
    /// Decrypts without the helpers under test. The key's length picks the variant: 32 bytes mean
    /// AES-256 and 16 bytes AES-128.
    /// </summary>
    private static byte[] AesCbcDecrypt(byte[] key, byte[] iv, byte[] cipher)
    {
        using Aes aes = Aes.Create();
        aes.Key = key;
        return aes.DecryptCbc(cipher, iv, PaddingMode.PKCS7);
    }

    [Fact]
    public void Obfuscator_stores_a_fresh_iv_before_aes256_cbc_cipher_text()
    {
        byte[] first = Obfuscator.Encrypt(Plain, TestKey);
        byte[] second = Obfuscator.Encrypt(Plain, TestKey);

        // Equal input gives different output because each call draws a new IV.
        Assert.NotEqual(first, second);
        Assert.Equal(16 + 16, first.Length);
        // The first 16 bytes are the IV and the rest is cipher text.
        byte[] manual = AesCbcDecrypt(Encoding.UTF8.GetBytes(TestKey), first[..16], first[16..]);
        Assert.Equal(Plain, manual);
        Assert.Equal(Plain, Obfuscator.Decrypt(second, TestKey));
        // Empty input still produces a full padding block, so the result is 16 + 16 bytes.
        Assert.Equal(32, Obfuscator.Encrypt([], TestKey).Length);
    }

    [Fact]
    public void Obfuscator_failures_reach_the_caller()
    {
        byte[] cipher = Obfuscator.Encrypt(Plain, TestKey);

        Assert.ThrowsAny<CryptographicException>(() => Obfuscator.Decrypt(cipher, "short"));
        // Without its last byte the cipher text is no longer a whole number of blocks. "short"
        // fails earlier, since five bytes are not a valid AES key size.
        Assert.ThrowsAny<CryptographicException>(() => Obfuscator.Decrypt(cipher[..^1], TestKey));
        Assert.ThrowsAny<CryptographicException>(() => Obfuscator.Encrypt(Plain, "short"));
    }

    [Fact]
    public async Task Obfuscator_async_twins_share_the_format()
    {
        byte[] cipher = await Obfuscator.EncryptAsync(Plain, TestKey);
        Assert.Equal(Plain, Obfuscator.Decrypt(cipher, TestKey));
        Assert.Equal(Plain, await Obfuscator.DecryptAsync(Obfuscator.Encrypt(Plain, TestKey), TestKey));
        await Assert.ThrowsAnyAsync<CryptographicException>(() => Obfuscator.DecryptAsync(cipher, "short"));
    }

    [Fact]
    public void Obfuscator_text_pair_uses_the_first_16_key_characters_as_key_and_iv()
    {
        // The text pair takes no key argument; it reads the shared IOUtility.encryptKey, which the
        // next test changes.
        string cipher = Obfuscator.Encryption("hello");

        byte[] keyAndIv = Encoding.UTF8.GetBytes(TestKey[..16]);
        Assert.Equal("hello", Encoding.UTF8.GetString(AesCbcDecrypt(keyAndIv, keyAndIv, Convert.FromBase64String(cipher))));
        Assert.Equal("hello", Obfuscator.Decryption(cipher));
    }

    [Fact]
    public void Obfuscator_text_pair_edges()
    {
        string cipher = Obfuscator.Encryption("hello");
        IOUtility.encryptKey = "";
        // Empty text returns before the key is touched. With "x" the 16 characters are cut from an
        // empty key, which throws.
        Assert.Equal("", Obfuscator.Encryption(""));
        Assert.Throws<ArgumentOutOfRangeException>(() => Obfuscator.Encryption("x"));

        // This key has a valid length but does not fit the cipher, and decryption hands back its
        // input unchanged. Callers cannot tell that from success by an exception.
        IOUtility.encryptKey = "ffffffffffffffff0000000000000000";
        Assert.Equal(cipher, Obfuscator.Decryption(cipher));
        Assert.Equal("not base64!", Obfuscator.Decryption("not base64!"));
        Assert.Equal("", Obfuscator.Decryption(null));
        Assert.True(Obfuscator.IsBase64String("aGVsbG8="));
        // Seven characters are not a multiple of four, so the missing padding sign alone makes the
        // text invalid.
        Assert.False(Obfuscator.IsBase64String("aGVsbG8"));
    }

    [Fact]
    public void FileSecurity_is_deterministic_with_a_zero_iv()
    {
        byte[] first = FileSecurity.Encrypt(Plain, TestKey);

        Assert.Equal(first, FileSecurity.Encrypt(Plain, TestKey));
        Assert.Equal(16, FileSecurity.Encrypt([], TestKey).Length);
        Assert.Equal(Plain, AesCbcDecrypt(Encoding.UTF8.GetBytes(TestKey), new byte[16], first));
        Assert.Equal(Plain, FileSecurity.Decrypt(first, TestKey));
    }

    /// <summary>
    /// The first key has 10 characters and gets 22 spaces; the second has 40 and loses its last 8.
    /// </summary>
    [Theory]
    [InlineData("short-key!", "short-key!                      ")]
    [InlineData("0123456789abcdef0123456789abcdefEXTRA123", "0123456789abcdef0123456789abcdef")]
    public void FileSecurity_pads_or_cuts_the_key_to_32_characters(string key, string effective)
    {
        byte[] cipher = FileSecurity.Encrypt(Plain, key);

        Assert.Equal(Plain, AesCbcDecrypt(Encoding.UTF8.GetBytes(effective), new byte[16], cipher));
        Assert.Equal(Plain, FileSecurity.Decrypt(cipher, key));
    }

    [Fact]
    public void FileSecurity_decrypt_with_a_wrong_key_logs_and_answers_null()
    {
        byte[] cipher = FileSecurity.Encrypt(Plain, TestKey);

        // The byte version catches the error, so callers must check for null. The log may name the
        // failure but must not contain the key.
        Assert.Null(FileSecurity.Decrypt(cipher, "another key"));
        Assert.True(Logged("[Decryption Error]: "));
        Assert.False(Logged(TestKey));
    }

    [Fact]
    public void FileSecurity_text_pair_round_trips_and_throws_on_bad_input()
    {
        string cipher = FileSecurity.Encrypt("héllo", TestKey);

        Assert.Equal("héllo", FileSecurity.Decrypt(cipher, TestKey));
        // Text that is not Base64 throws here, whereas a wrong key in the byte version is logged
        // and answered with null.
        Assert.Throws<FormatException>(() => FileSecurity.Decrypt("not base64!", TestKey));
    }

    /// <summary>
    /// "é" has no ASCII code, and .NET's ASCII encoding replaces it with "?", so the last digest is
    /// that of a question mark.
    /// </summary>
    [Theory]
    [InlineData("", "d41d8cd98f00b204e9800998ecf8427e")]
    [InlineData("abc", "900150983cd24fb0d6963f7d28e17f72")]
    [InlineData("é", "d1457b72c3fb323a2671125aef3eab5d")]
    public void Md5_digest_is_lower_case_hex_of_the_ascii_bytes(string input, string digest)
    {
        Assert.Equal(digest, FileSecurity.CalculateMD5Hash(input));
        Assert.True(Logged("CalculateMD5Hash" + digest));
    }
}
