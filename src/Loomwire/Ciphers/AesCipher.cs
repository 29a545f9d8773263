using System.Security.Cryptography;
using Loomwire.Serialization;

namespace Loomwire.Ciphers;

public interface IEncrypter
{
    byte[] Encrypt(byte[] data);
}

public interface IDecrypter
{
    byte[] Decrypt(byte[] data);
}

/// <summary>Each message is one CBC message from the connection's one IV, and is not authenticated. That is weak, but it is the wire format.</summary>
public sealed class AesEncrypter(Aes aes) : IEncrypter
{
    public Aes Aes => aes;

    public byte[] Encrypt(byte[] data) => aes.EncryptCbc(data, aes.IV);
}

/// <inheritdoc cref="AesEncrypter"/>
public sealed class AesDecrypter(Aes aes) : IDecrypter
{
    public Aes Aes => aes;

    public byte[] Decrypt(byte[] data) => aes.DecryptCbc(data, aes.IV);
}

/// <summary>The key material that a client sends to its server.</summary>
[Transferable]
public sealed class AesKeyPair
{
    [Data(0)] public byte[]? Key { get; set; }
    [Data(1)] public byte[]? IV { get; set; }
}
