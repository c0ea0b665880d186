using System.Text;

namespace Talvenor;

public static class EncryptedBundleUtils
{
    /// <summary>Deciphers in place, and enciphers just the same. It keeps bundles from casual eyes and is no security.</summary>
    public static byte[] DecryptXOR(byte[] data)
    {
        byte[] digest = Md5.Hash(Encoding.ASCII.GetBytes(AppSettings.current.applicationId));
        byte[] key = Encoding.UTF8.GetBytes(Convert.ToHexString(digest));
        for (int i = 0; i < data.Length; i++) data[i] ^= key[i % key.Length];
        return data;
    }
}
