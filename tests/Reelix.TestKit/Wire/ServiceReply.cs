namespace Reelix.Testing;

/// <summary>How the stand-in service answers one request; <paramref name="Hang"/> keeps it unanswered until the service stops.</summary>
public sealed record ServiceReply(int Status, byte[] Body, bool Hang = false)
{
    public static ServiceReply Accept { get; } = new(200, """{"code":200}"""u8.ToArray());

    public static ServiceReply Never { get; } = new(0, [], Hang: true);
}
