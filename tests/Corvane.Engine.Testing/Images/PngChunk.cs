namespace Corvane.Testing;

/// <param name="CrcInput">The bytes the CRC covers: the type followed by the data.</param>
public sealed record PngChunk(string Type, byte[] Data, uint Crc, byte[] CrcInput);
