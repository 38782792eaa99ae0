namespace Engine;

/// <summary>
/// Marks a non-public field whose value travels with the object: Instantiate copies it into the
/// clone, and the plain-record JSON reads and writes it. Public fields travel without the mark;
/// a public field marked <see cref="NonSerializedAttribute"/> does not.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializedAttribute : Attribute;
