using System.Numerics;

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
    }

    [Theory]
    [InlineData("w28JdFlskiY=")]
    [InlineData("w28J")]
    [InlineData("not base64")]
    public void AWrongKeyOrDamagedTextIsRefused(string cipher)
    {
        Assert.Throws<FormatException>(() => Xxtea.DecryptText(cipher, new byte[16]));
    }

    [Theory]
    [InlineData("ff02030405060708090a0b0c0d0e0f10", 128, "ff02030405060708090a0b0c0d0e0f10")]
    [InlineData("ff030405060708090a0b0c0d0e0f10", 128, "00ff030405060708090a0b0c0d0e0f10")]
    [InlineData("ff02030405060708090a0b0c0d0e0f1011", 128, "ff02030405060708090a0b0c0d0e0f10")]
    [InlineData("7b", 256, "202cb962ac59075b964b07152d234b70")]
    public void TheSessionKeyComesFromTheSharedSecret(string secret, int keyLength, string key)
    {
        var value = new BigInteger(Convert.FromHexString(secret), isUnsigned: true, isBigEndian: true);
        Assert.Equal(key, Convert.ToHexStringLower(KeyAgreement.DeriveKey(value, keyLength)));
    }

    [Fact]
    public void ExponentsDifferAndHaveAtLeast256Bits()
    {
        var exponents = Enumerable.Range(0, 32).Select(_ => KeyAgreement.NewExponent()).ToHashSet();
        Assert.Equal(32, exponents.Count);
        Assert.All(exponents, exponent => Assert.True(exponent.GetBitLength() >= 256));
    }
}
