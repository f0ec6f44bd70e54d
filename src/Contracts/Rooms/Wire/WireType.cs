namespace Krvl.Contracts;

/// <summary>The tag before a property's value, a call's argument or a streamed value.</summary>
public enum WireType : byte
{
    Null,
    Bool,
    Byte,
    Short,
    Int,
    Float,
    Double,
    Text,
    Bytes,
    Player,
}
