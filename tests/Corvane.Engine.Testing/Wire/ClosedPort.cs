using System.Net;
using System.Net.Sockets;

namespace Corvane.Testing;

/// <summary>
/// A loopback port where nothing listens, so a client's connection is refused. The port stays bound until it is
/// opened or disposed: a port merely probed and let go can be handed to a stand-in service of another test running
/// at the same time, which would then take the requests meant to fail.
/// </summary>
public sealed class ClosedPort : IDisposable
{
    private Socket? _reservation = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);

    public ClosedPort()
    {
        _reservation.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        Port = ((IPEndPoint)_reservation.LocalEndPoint!).Port;
    }

    public int Port { get; }

    public Uri Address => new($"http://127.0.0.1:{Port}/");

    public void Dispose()
    {
        _reservation?.Dispose();
        _reservation = null;
    }
}
