namespace Corvane.Analytics.Clients;

/// <summary>What a client's end left behind.</summary>
/// <param name="Waiting">Records kept in the outbox for the next run.</param>
/// <param name="Lost">Records that could neither be sent nor written anywhere; the log names them.</param>
public sealed record ExitDelivery(int Waiting, int Lost)
{
    /// <summary>Everything was delivered (or, without a key, written to the local event file).</summary>
    public bool Delivered => Waiting == 0 && Lost == 0;
}
