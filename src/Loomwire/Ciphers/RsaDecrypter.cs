/*
 * Holds the server's RSA private key to decrypt what clients send under its public half, and
 * writes that half as the XML text that RsaEncrypter reads back.
 */
using System.Security.Cryptography;

namespace Loomwire.Ciphers;

/// <summary>Opens what clients seal to the server's key.</summary>
public sealed class RsaDecrypter(RSAParameters privateKey) : IDecrypter
{
    private readonly RSA _rsa = RSA.Create(privateKey);

    public byte[] Decrypt(byte[] data) => _rsa.Decrypt(data, RSAEncryptionPadding.Pkcs1);

    /// <summary>Empty when the key cannot be exported.</summary>
    public string ToPublicKeyXmlString()
    {
        try
        {
            var key = _rsa.ExportParameters(includePrivateParameters: false);
            var (modulus, exponent) = (Convert.ToBase64String(key.Modulus!), Convert.ToBase64String(key.Exponent!));
            // RsaEncrypter.FromPublicKeyXmlString looks up these exact element names and decodes
            // Base64, so both ends must change together.
            return $"<RSAKeyValue><Modulus>{modulus}</Modulus><Exponent>{exponent}</Exponent></RSAKeyValue>";
        }
        catch (Exception error)
        {
            Util.Log($"RSA:{error.Message}");
            return "";
        }
    }
}
