namespace Velorin.ContentBuilder.Output;

/// <summary>A finished package or bundle, with the names of those it depends on.</summary>
internal sealed record Archive(string Name, bool IsBuiltIn, byte[] Bytes, IReadOnlyList<string> Dependencies);
