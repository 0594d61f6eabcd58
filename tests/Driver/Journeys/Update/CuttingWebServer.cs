/*
 * Answers HTTP requests on a loopback port with the sandbox's built files, handling each
 * connection in its own task until the listener is disposed. While Cuts is set, a pack's answer
 * stops at half its body.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Tarnvale.Driver;

/// <summary>Serves a sandbox's built files, and can hang up halfway through every pack.</summary>
sealed class CuttingWebServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free one, which PackPathLine can name only once the
    /// constructor has started the listener.
    /// </summary>
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly TestSandbox sandbox;

    public CuttingWebServer(TestSandbox sandbox)
    {
        this.sandbox = sandbox;
        listener.Start();
        _ = Task.Run(ServeAsync);
    }

    public bool Cuts { get; set; } = true;

    /// <summary>The version file's line that sends the updater here.</summary>
    public string PackPathLine => $"PackPath<http://{listener.LocalEndpoint}/{PackLayout.BaseFolder}>\n";

    public void Dispose() => listener.Dispose();

    async Task ServeAsync()
    {
        while (true)
        {
            var client = await listener.AcceptTcpClientAsync();
            _ = Task.Run(() => AnswerAsync(client));
        }
    }

    async Task AnswerAsync(TcpClient client)
    {
        using var connection = client;
        var stream = client.GetStream();
        var request = new StreamReader(stream);
        var path = (await request.ReadLineAsync())!.Split(' ')[1].TrimStart('/');
        // Reads past the headers up to the blank line that ends them.
        while (await request.ReadLineAsync() is { Length: > 0 }) { }

        var body = sandbox.BuiltFile(path);
        // The header below still promises the full length: of 1001 bytes 500 are sent, then the
        // connection closes and the client sees a broken transfer.
        var sent =
            Cuts && path.EndsWith(PackLayout.Extension, StringComparison.Ordinal) ? body.Length / 2 : body.Length;
        await stream.WriteAsync(
            Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n")
        );
        await stream.WriteAsync(body.AsMemory(0, sent));
    }
}
