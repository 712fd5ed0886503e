using System.Net;

namespace Reelix.Testing;

/// <summary>Starts an HTTP listener on 127.0.0.1 for a stand-in service.</summary>
public static class LoopbackListener
{
    /// <summary>
    /// Listens on <paramref name="port"/>, or on a free one; a port found free can be taken by a test running beside
    /// this one before the listener starts, so another is tried then.
    /// </summary>
    public static (HttpListener Listener, int Port) Start(int? port = null)
    {
        for (var attempt = 1; ; attempt++)
        {
            var chosen = port ?? ClosedPort.Free();
            var listener = new HttpListener();
            listener.Prefixes.Add($"http://127.0.0.1:{chosen}/");
            try
            {
                listener.Start();
                return (listener, chosen);
            }
            catch (HttpListenerException) when (port is null && attempt < 5)
            {
                listener.Close();
            }
        }
    }
}
