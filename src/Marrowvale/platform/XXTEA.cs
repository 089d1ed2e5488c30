using System.Text;
using Marrowvale.Engine;

namespace Corvane;

/// <summary>
/// Text encryption with the XXTEA block cipher under a text key: UTF-8 in, Base64 out, and back. Nothing in the game
/// encrypts with the default key; the request signing sets its own.
/// </summary>
public sealed class XXTEA
{
    /// <summary>The key when neither the caller nor content/settings.json gives one.</summary>
    public const string FallbackKey = "mvq";

    public XXTEA()
        : this(World.HasCurrent ? GameSettings.Current.Get("cipherKey", FallbackKey) : FallbackKey) { }

    public XXTEA(string key) => Key = key;

    public string Key { get; set; }

    public string Encrypt(string text) =>
        Convert.ToBase64String(XXTEA2.Encrypt(Encoding.UTF8.GetBytes(text), Encoding.UTF8.GetBytes(Key)));

    /// <summary>The text that <see cref="Encrypt"/> made; the empty text for anything that is not such a text.</summary>
    public string Decrypt(string base64)
    {
        var bytes = new byte[base64.Length];
        if (!Convert.TryFromBase64String(base64, bytes, out var n))
            return "";
        var plain = XXTEA2.Decrypt(bytes.AsSpan(0, n).ToArray(), Encoding.UTF8.GetBytes(Key));
        return plain == null ? "" : Encoding.UTF8.GetString(plain);
    }
}
