using Loomwire.Ciphers;
using Loomwire.Serialization;

namespace Loomwire.Channels;

/// <summary>Over UDP, or over the TCP connection.</summary>
public enum QosType { Unreliable, Reliable }

public enum Compression { None, LZ4 }

/// <summary><see cref="Rsa"/> goes from client to server only.</summary>
public enum Encryption { None, Aes, Rsa }

/// <summary>Whose frames a channel accepts.</summary>
public enum CheckMode { KnownPeer, AnySender }

/// <summary>A numbered stream of values, as a node sees it without knowing their type. Negative numbers belong to the link itself.</summary>
public interface IDataChannel
{
    short ChannelID { get; }
    QosType Qos { get; }
    Compression Compression { get; }
    Encryption Encryption { get; }
    CheckMode CheckMode { get; }

    void Received(Peer? node, object? value);

    /// <summary>Throws when the payload is damaged or does not decrypt.</summary>
    object? FromStream(BytePacker packer, IDecrypter? decrypter);

    void ToStream(object? value, BytePacker packer, IEncrypter? encrypter);

    /// <summary>An estimate, without the length in front of a sealed or compressed payload.</summary>
    int GetDataSize(object? value);
}
