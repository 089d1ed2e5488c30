using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Corvane;

/// <summary>
/// The XXTEA (corrected block TEA) cipher over bytes, a Base64-wrapped text form of it, Base64 of texts, and MD5
/// digests. Bytes are packed little-endian into 32-bit words; the key is the first 16 bytes, padded with zeros.
/// Encryption appends the data's length as one more word, so that decryption knows how many bytes to give back.
/// </summary>
public static class XXTEA2
{
    const uint Delta = 0x9E3779B9;

    static readonly UTF8Encoding StrictUtf8 = new(false, true);

    /// <summary>Base64 of the text, encrypted under the key, as Base64; the empty text for an empty text.</summary>
    public static string Encrypt(string source, string key)
    {
        if (source.Length == 0)
            return "";
        var inner = Encoding.UTF8.GetBytes(base64Encode(source));
        return Convert.ToBase64String(Encrypt(inner, Encoding.UTF8.GetBytes(key)));
    }

    /// <summary>The reverse of <see cref="Encrypt(string, string)"/>; the empty text for an empty text.</summary>
    public static string Decrypt(string source, string key)
    {
        if (source.Length == 0)
            return "";
        byte[] sealedBytes;
        try
        {
            sealedBytes = Convert.FromBase64String(source);
        }
        catch (FormatException e)
        {
            throw new FormatException("Error in base64Decode" + e.Message, e);
        }
        var inner = Decrypt(sealedBytes, Encoding.UTF8.GetBytes(key));
        return inner == null ? "" : base64Decode(Encoding.UTF8.GetString(inner));
    }

    public static string base64Encode(string text)
    {
        try
        {
            return Convert.ToBase64String(StrictUtf8.GetBytes(text));
        }
        catch (ArgumentException e)
        {
            throw new FormatException("Error in base64Encode" + e.Message, e);
        }
    }

    public static string base64Decode(string text)
    {
        try
        {
            return StrictUtf8.GetString(Convert.FromBase64String(text));
        }
        catch (Exception e) when (e is FormatException or ArgumentException)
        {
            throw new FormatException("Error in base64Decode" + e.Message, e);
        }
    }

    /// <summary>The MD5 digest in lowercase hexadecimal: 32 digits for type 32, the middle 16 for type 16, else empty.</summary>
    public static string GetMd5(string md5str, int type)
    {
        var hex = Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(md5str)));
        return type switch
        {
            32 => hex,
            16 => hex.Substring(8, 16),
            _ => "",
        };
    }

    /// <summary>The data with its length appended, encrypted; empty data stays empty.</summary>
    public static byte[] Encrypt(byte[] data, byte[] key)
    {
        if (data.Length == 0)
            return data;
        var v = ToWords(data, withLength: true);
        EncryptWords(v, KeyWords(key));
        return ToBytes(v, v.Length * 4);
    }

    /// <summary>The data that <see cref="Encrypt(byte[], byte[])"/> took; none when the bytes cannot be that.</summary>
    public static byte[]? Decrypt(byte[] data, byte[] key)
    {
        if (data.Length == 0)
            return data;
        if (data.Length % 4 != 0 || data.Length < 8)
            return null;
        var v = ToWords(data, withLength: false);
        DecryptWords(v, KeyWords(key));
        var length = (long)v[^1];
        var room = (v.Length - 1) * 4L;
        // The stored length must fit the words before it and need the last of them.
        return length > room || length <= room - 4 ? null : ToBytes(v, (int)length);
    }

    /// <summary>Encrypts the words in place; fewer than two words are left as they are.</summary>
    public static void EncryptWords(uint[] v, uint[] k)
    {
        var n = v.Length;
        if (n < 2)
            return;
        var rounds = 6 + 52 / n;
        uint sum = 0,
            z = v[n - 1];
        while (rounds-- > 0)
        {
            sum += Delta;
            var e = (int)(sum >> 2) & 3;
            for (var p = 0; p < n; p++)
            {
                var y = v[(p + 1) % n];
                z = v[p] += Mix(y, z, sum, k[(p & 3) ^ e]);
            }
        }
    }

    /// <summary>Decrypts the words in place; fewer than two words are left as they are.</summary>
    public static void DecryptWords(uint[] v, uint[] k)
    {
        var n = v.Length;
        if (n < 2)
            return;
        var rounds = 6 + 52 / n;
        var sum = (uint)rounds * Delta;
        var y = v[0];
        while (rounds-- > 0)
        {
            var e = (int)(sum >> 2) & 3;
            for (var p = n - 1; p >= 0; p--)
            {
                var z = v[(p + n - 1) % n];
                y = v[p] -= Mix(y, z, sum, k[(p & 3) ^ e]);
            }
            sum -= Delta;
        }
    }

    static uint Mix(uint y, uint z, uint sum, uint k) =>
        ((z >> 5 ^ y << 2) + (y >> 3 ^ z << 4)) ^ ((sum ^ y) + (k ^ z));

    static uint[] KeyWords(byte[] key)
    {
        var padded = new byte[16];
        key.AsSpan(0, Math.Min(16, key.Length)).CopyTo(padded);
        return ToWords(padded, withLength: false);
    }

    static uint[] ToWords(byte[] data, bool withLength)
    {
        var n = (data.Length + 3) / 4;
        var v = new uint[withLength ? n + 1 : n];
        var padded = new byte[n * 4];
        data.CopyTo(padded, 0);
        for (var i = 0; i < n; i++)
            v[i] = BinaryPrimitives.ReadUInt32LittleEndian(padded.AsSpan(i * 4));
        if (withLength)
            v[n] = (uint)data.Length;
        return v;
    }

    static byte[] ToBytes(uint[] v, int length)
    {
        var all = new byte[v.Length * 4];
        for (var i = 0; i < v.Length; i++)
            BinaryPrimitives.WriteUInt32LittleEndian(all.AsSpan(i * 4), v[i]);
        return all.AsSpan(0, length).ToArray();
    }
}
