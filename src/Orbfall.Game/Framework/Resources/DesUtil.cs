using System.Security.Cryptography;
using System.Text;

namespace Orbfall.Game;

/// <summary>The cipher of exported level files. It keeps casual readers out of a level and protects nothing else.</summary>
internal static class DesUtil
{
    private const string KeySetting = "LevelCipherKey";
    private const string DefaultKey = "Orb7fa11";

    private static string Key => ResRef.LoadConfigString(KeySetting) ?? DefaultKey;

    public static string Encrypt(string input) => Encrypt(input, Key);

    public static string Decrypt(string input) => Decrypt(input, Key);

    /// <summary>
    /// Enciphers a text to upper-case hexadecimal digits. The key is eight bytes and also serves as the vector.
    /// </summary>
    public static string Encrypt(string input, string key)
    {
        using var des = _cipher(key);
        return Convert.ToHexString(des.EncryptCbc(Encoding.UTF8.GetBytes(input), des.Key));
    }

    public static string Decrypt(string input, string key)
    {
        using var des = _cipher(key);
        return Encoding.UTF8.GetString(des.DecryptCbc(Convert.FromHexString(input.AsSpan(0, input.Length / 2 * 2)), des.Key));
    }

    private static DES _cipher(string key)
    {
        var des = DES.Create();
        des.Key = Encoding.UTF8.GetBytes(key);
        return des;
    }
}
