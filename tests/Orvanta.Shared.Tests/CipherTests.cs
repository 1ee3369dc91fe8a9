/*
 * Checks the text cipher and the session key agreement. The cipher has several ways in: text to
 * text, text or UTF-8 into a caller's buffer, and deciphering within a buffer. The tests send the
 * same texts through them and require equal results, with the two helpers at the end covering the
 * buffer forms. The key agreement tests stand apart and use neither Key nor the helpers.
 */
using System.Numerics;
using System.Text;

namespace Orvanta.Shared.Tests;

public class CipherTests
{
    private static readonly byte[] Key = Convert.FromHexString("000102030405060708090a0b0c0d0e0f");

    [Theory]
    [InlineData("", "")]
    [InlineData("abc", "w28JdFlskiY=")]
    [InlineData("""{"mode":910401,"params":{}}""", "uOLY6b6OzHk7UdrIqc6mHfKbDUzEy/5uX38E5Bkc8ZI=")]
    public void KnownTextsEncipherAndDecipher(string plain, string cipher)
    {
        Assert.Equal(cipher, Xxtea.EncryptText(plain, Key));
        Assert.Equal(plain, Xxtea.DecryptText(cipher, Key));
        Assert.Equal(cipher, EncryptToBase64(plain));
        Assert.Equal(plain, DecryptInPlace(cipher, Key));
    }

    [Fact]
    public void ALongTextEncipheredIntoABufferIsWhatTheTextCipherGivesAndDeciphersWhereItLies()
    {
        // These characters take three, one and two bytes in UTF-8, so a length counted in
        // characters instead of bytes would show here.
        var text = string.Concat(Enumerable.Range(0, 3000).Select(number => $"騎士{number}é;"));
        Assert.Equal(Xxtea.EncryptText(text, Key), EncryptToBase64(text));
        Assert.Equal(text, DecryptInPlace(EncryptToBase64(text), Key));
    }

    /// <summary>A text that fills its last word, as at four and eight bytes, carries its length in the word after.</summary>
    [Fact]
    public void TextsOfEveryLengthUpToThreeWordsComeBackWhole()
    {
        foreach (var text in Enumerable.Range(1, 12).Select(length => new string('k', length)))
        {
            Assert.Equal(text, Xxtea.DecryptText(Xxtea.EncryptText(text, Key), Key));
            Assert.Equal(text, DecryptInPlace(EncryptToBase64(text), Key));
        }
    }

    [Theory]
    [InlineData("w28JdFlskiY=")]
    [InlineData("w28J")]
    [InlineData("not base64")]
    public void AWrongKeyOrDamagedTextIsRefused(string cipher)
    {
        // The first case is the valid cipher of "abc", so only the key is wrong there. "w28J"
        // decodes to three bytes, less than one word.
        Assert.Throws<FormatException>(() => Xxtea.DecryptText(cipher, new byte[16]));
        Assert.Throws<FormatException>(() => DecryptInPlace(cipher, new byte[16]));
    }

    [Theory]
    [InlineData("ff02030405060708090a0b0c0d0e0f10", 128, "ff02030405060708090a0b0c0d0e0f10")]
    [InlineData("ff030405060708090a0b0c0d0e0f10", 128, "00ff030405060708090a0b0c0d0e0f10")]
    [InlineData("ff02030405060708090a0b0c0d0e0f1011", 128, "ff02030405060708090a0b0c0d0e0f10")]
    [InlineData("7b", 256, "202cb962ac59075b964b07152d234b70")]
    public void TheSessionKeyComesFromTheSharedSecret(string secret, int keyLength, string key)
    {
        // Without isUnsigned a secret that begins with ff would be read as negative.
        var value = new BigInteger(Convert.FromHexString(secret), isUnsigned: true, isBigEndian: true);
        // At 128 a secret of 15 bytes gets a leading zero byte and one of 17 keeps its first 16.
        // At 256 a single byte still yields 16 bytes, but not by padding.
        Assert.Equal(key, Convert.ToHexStringLower(KeyAgreement.DeriveKey(value, keyLength)));
    }

    [Fact]
    public void ExponentsDifferAndHaveAtLeast256Bits()
    {
        // The set drops duplicates, so a count of 32 proves that none was repeated.
        var exponents = Enumerable.Range(0, 32).Select(_ => KeyAgreement.NewExponent()).ToHashSet();
        Assert.Equal(32, exponents.Count);
        Assert.All(exponents, exponent => Assert.True(exponent.GetBitLength() >= 256));
    }

    /// <summary>
    /// Into a buffer that is longer than it needs, as a pooled one is, from the text and from its UTF-8, which must
    /// agree.
    /// </summary>
    private static string EncryptToBase64(string text)
    {
        var buffer = new byte[Xxtea.Base64Length(Encoding.UTF8.GetByteCount(text)) + 7];
        var fromText = Encoding.UTF8.GetString(buffer, 0, Xxtea.EncryptToBase64(text, Key, buffer));
        // Overwrites the first result with a character outside base64, so that the second call
        // can't pass on leftovers.
        Array.Fill(buffer, (byte)'?');
        var fromUtf8 = Encoding.UTF8.GetString(buffer, 0, Xxtea.EncryptToBase64(Encoding.UTF8.GetBytes(text), Key, buffer));
        Assert.Equal(fromText, fromUtf8);
        return fromUtf8;
    }

    private static string DecryptInPlace(string cipher, byte[] key) =>
        Encoding.UTF8.GetString(Xxtea.DecryptBase64InPlace(Encoding.UTF8.GetBytes(cipher), key));
}
