/*
 * Checks the text cipher, the digest and the signed request bodies built on them, and then a form
 * post over a real socket. The cipher tests climb from raw words, through base64 texts, to random
 * strings and bytes, so a failure in the first test explains failures in the later ones. The
 * signing test reuses the cipher and digest to open what NetUtils produced, with its two keys
 * supplied through the game's settings. The post test needs both a loopback server and a running
 * game, because the answer reaches its callback while frames are being stepped.
 */
using System.Text;
using Corvane;
using CsCheck;

namespace Marrowvale.Tests.Platform;

public class CipherTests
{
    [Theory]
    // The published all-zero vector of the block cipher.
    [InlineData("00000000 00000000 00000000 00000000", "00000000 00000000", "053704ab 575d8c80")]
    [InlineData("00000000 00000000 00000000 00000000", "00000001 00000002", "df7106c6 19444e64")]
    [InlineData("08040201 80402010 f8fcfeff 80c0e0f0", "00000001 00000002", "1e05ab56 3421756f")]
    [InlineData("ffffffff ffffffff ffffffff ffffffff", "ffffffff ffffffff", "09b03d2a b3560cb2")]
    [InlineData(
        "01234567 89abcdef fedcba98 76543210",
        "00000001 00000002 00000003 00000004 00000005",
        "806902bd dfb08fa9 e71ff40c 96b5121b 46a67584"
    )]
    public void The_block_cipher_meets_its_vectors_and_undoes_itself(string key, string plain, string cipher)
    {
        // Hex groups become words and "x8" turns them back with leading zeros, so the cipher and
        // the restored plain text can be compared as strings with the inline data.
        static uint[] Words(string s) => s.Split(' ').Select(w => Convert.ToUInt32(w, 16)).ToArray();
        var v = Words(plain);
        // The words are overwritten in place, so the decryption below starts from the cipher text
        // just checked and must restore the starting words.
        XXTEA2.EncryptWords(v, Words(key));
        Assert.Equal(cipher, string.Join(" ", v.Select(w => w.ToString("x8"))));
        XXTEA2.DecryptWords(v, Words(key));
        Assert.Equal(plain, string.Join(" ", v.Select(w => w.ToString("x8"))));

        // A single word is below the two that the block cipher needs, and it is left as it was.
        var one = new uint[] { 7 };
        XXTEA2.EncryptWords(one, Words(key));
        Assert.Equal([7u], one);
    }

    [Fact]
    public void Texts_are_encrypted_with_their_length_under_a_key_of_at_most_sixteen_bytes()
    {
        // The text is 31 bytes in UTF-8: 13 for the ASCII part and 6 characters of 3 bytes. Padded
        // to 8 words plus one for the length, that is 36 bytes, hence the 48 base64 characters
        // expected below.
        const string text = "Hello World! 你好，中国！";
        var cipher = new XXTEA("1234567890");
        Assert.Equal("QncB1C0rHQoZ1eRiPM4dsZtRi9pNrp7sqvX76cFXvrrIHXL6", cipher.Encrypt(text));
        Assert.Equal(text, cipher.Decrypt("QncB1C0rHQoZ1eRiPM4dsZtRi9pNrp7sqvX76cFXvrrIHXL6"));

        // The first key is exactly 16 bytes long; what follows the sixteenth byte in the second
        // has no effect on the cipher text.
        Assert.Equal(
            new XXTEA("0123456789abcdef").Encrypt(text),
            new XXTEA("0123456789abcdef and the rest").Encrypt(text)
        );
        // Undecodable input and a wrong key both give an empty text instead of an exception, so
        // callers have to test for emptiness.
        Assert.Equal("", cipher.Decrypt("not base64!"));
        Assert.Equal("", cipher.Decrypt(new XXTEA("another key").Encrypt(text)));
        Assert.Equal("", new XXTEA().Encrypt(""));
        Assert.Equal(XXTEA.FallbackKey, new XXTEA().Key);
    }

    [Fact]
    public void Every_text_and_every_byte_string_comes_back_and_foreign_bytes_never_throw()
    {
        // Texts start at one character because the empty one is checked by itself below. Keys of 0
        // to 20 characters cover a missing key, padding and cutting.
        Gen.Select(Gen.String[1, 60], Gen.String[0, 20])
            .Sample((text, key) => XXTEA2.Decrypt(XXTEA2.Encrypt(text, key), key) == text, iter: 300);
        Gen.Select(Gen.Byte.Array[1, 90], Gen.Byte.Array[0, 20])
            .Sample((data, key) => XXTEA2.Decrypt(XXTEA2.Encrypt(data, key), key)!.SequenceEqual(data), iter: 300);
        // The result is discarded: the bytes were not made by Encrypt, so the sole demand is that
        // no length from 0 to 90, multiple of four or not, throws.
        Gen.Byte.Array[0, 90].Sample(data => _ = XXTEA2.Decrypt(data, [1, 2, 3]), iter: 300);

        Assert.Equal("", XXTEA2.Encrypt("", "k"));
        Assert.Equal("", XXTEA2.Decrypt("", "k"));
        Assert.StartsWith(
            "Error in base64Decode",
            Assert.Throws<FormatException>(() => XXTEA2.base64Decode("%%")).Message
        );
        // A lone surrogate has no UTF-8 form, so encoding it fails rather than putting in a
        // replacement character.
        Assert.StartsWith(
            "Error in base64Encode",
            Assert.Throws<FormatException>(() => XXTEA2.base64Encode("\ud800")).Message
        );
        Assert.Equal("5L2g5aW9", XXTEA2.base64Encode("你好"));
        Assert.Equal("你好", XXTEA2.base64Decode("5L2g5aW9"));
    }

    /// <summary>
    /// The 16-digit form is the middle of the 32-digit one, without its first and last eight
    /// digits: 90015098 and 28e17f72 drop away. A length of 8 gives an empty string.
    /// </summary>
    [Theory]
    [InlineData(32, "900150983cd24fb0d6963f7d28e17f72")]
    [InlineData(16, "3cd24fb0d6963f7d")]
    [InlineData(8, "")]
    public void The_digest_of_abc_in_its_three_lengths(int type, string digest) =>
        Assert.Equal(digest, XXTEA2.GetMd5("abc", type));

    [Fact]
    public void A_signed_body_carries_its_nonce_its_json_encrypted_under_the_signing_key_and_their_digest()
    {
        using var game = new ProgressGame(settings: new() { ["keyXXTEA"] = "sign", ["keyMD5"] = "salt" });
        var body = new Dictionary<string, string> { ["code"] = "ABC" };

        var signed = NetUtils.Inst.encData(body);

        Assert.Equal(["nonce", "x1", "x2"], signed.Keys);
        Assert.InRange(int.Parse(signed["nonce"]), 0, 99_999_999);
        // The nonce also travels inside the encrypted JSON, after the body's own entries, so the
        // open and the sealed value can be compared.
        Assert.Equal($$"""{"code":"ABC","nonce":"{{signed["nonce"]}}"}""", new XXTEA("sign").Decrypt(signed["x1"]));
        // The digest covers the salt, the nonce and the cipher text joined by commas, in that
        // order; changing the order or the separator changes x2.
        Assert.Equal(XXTEA2.GetMd5("salt," + signed["nonce"] + "," + signed["x1"], 32), signed["x2"]);
        Assert.Equal("as is", NetUtils.decData("as is"));
    }

    /// <summary>
    /// Status 0 is a 200 with its text, 2 is the 204 and 1 is the 404; the last two report an empty
    /// text even though the server writes the same JSON after each head.
    /// </summary>
    [Theory]
    [InlineData(200, 0)]
    [InlineData(204, 2)]
    [InlineData(404, 1)]
    public void A_form_post_reports_its_answer_by_status(int code, int status)
    {
        using var server = LoopbackServer.Answering("""{"ok":1}""", code);
        using var game = new ProgressGame();
        NetData? answer = null;
        NetUtils.Inst.StartTask(
            NetUtils.Inst.PosHttpData(
                $"http://{server.Endpoint}/form",
                new() { ["a"] = "1", ["b"] = "x y&z" },
                d => answer = d
            )
        );
        Assert.True(
            SpinWait.SpinUntil(
                () =>
                {
                    // The post is a task of the game and advances with its frames, so the wait has
                    // to step them; merely sleeping would leave the answer null.
                    game.Seconds(1 / 60.0);
                    return answer != null;
                },
                10_000
            )
        );

        Assert.Equal(status, answer!.status);
        Assert.Equal(status == 0 ? """{"ok":1}""" : "", answer.text);
        var (head, body) = Assert.Single(server.Requests);
        Assert.Equal("a=1&b=x+y%26z", Encoding.ASCII.GetString(body));
        // The server sends no interim answer, so a client that announced its body with an Expect
        // header would be left waiting for one.
        Assert.DoesNotContain("expect", head.ToLowerInvariant());
    }
}
