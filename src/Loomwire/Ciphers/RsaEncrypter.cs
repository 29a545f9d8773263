using System.Security.Cryptography;
using System.Xml;
using System.Xml.Linq;

namespace Loomwire.Ciphers;

/// <summary>Seals one block to a server's public key.</summary>
public sealed class RsaEncrypter : IEncrypter
{
    private readonly RSA _rsa = RSA.Create();

    internal int BlockSize => (_rsa.KeySize + 7) / 8;

    /// <summary>The text comes from a peer, so it may name no DTD and nothing outside itself.</summary>
    public void FromPublicKeyXmlString(string text)
    {
        using var reader = XmlReader.Create(new StringReader(text), new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null });
        var root = XElement.Load(reader);
        if (root.Name != "RSAKeyValue")
            throw new ArgumentException("The text is not an RSA key.", nameof(text));

        _rsa.ImportParameters(new RSAParameters { Modulus = Number("Modulus"), Exponent = Number("Exponent") });

        byte[]? Number(string name) => root.Elements(name).LastOrDefault() is { } element ? Convert.FromBase64String(element.Value) : null;
    }

    public byte[] Encrypt(byte[] data) => _rsa.Encrypt(data, RSAEncryptionPadding.Pkcs1);
}
