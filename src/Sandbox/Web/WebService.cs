using System.Globalization;
using System.Net;
using System.Text.RegularExpressions;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.AspNetCore.StaticFiles;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.FileProviders;

namespace Tarnvale.Sandbox;

/// <summary>Serves the application state, the version file, the packs and the web pages from the built content.</summary>
sealed partial class WebService : ISandboxServer
{
    static readonly FileExtensionContentTypeProvider types = new()
    {
        Mappings = { [".aspx"] = "application/json", [".txt"] = "text/plain; charset=utf-8" },
    };

    readonly SandboxPorts ports;
    readonly SandboxPorts publicPorts;
    readonly TextWriter log;
    readonly TimeProvider clock;
    readonly DescriptorReserve descriptors;
    readonly PhysicalFileProvider[] folders;
    readonly WebConnections connections;
    readonly WebApplication application;

    /// <summary>The refused requests' lines, by address and status, so that a stranger's flood takes a few.</summary>
    readonly RefusalLines<IPAddress, int> refusals;

    /// <summary>
    /// The served files' lines, by address and file, so that a stranger who asks for one file again and again takes a
    /// few, while a player's download still takes a line for each file that it fetched.
    /// </summary>
    readonly RefusalLines<(IPAddress, string), int> served;

    /// <param name="descriptors">The reserve that it keeps with the game's servers.</param>
    public WebService(SandboxOptions options, TextWriter log, TimeProvider clock, DescriptorReserve descriptors)
    {
        (ports, publicPorts) = (options.Ports, options.PublicPorts);
        (this.log, this.clock, this.descriptors) = (log, clock, descriptors);
        (refusals, served) = (new(clock), new(clock));
        folders =
        [
            new(Directory.CreateDirectory(options.WebOverrides).FullName),
            new(Path.GetFullPath(options.WebRoot)),
        ];

        connections = new WebConnections(options.MostWebConnectionsPerAddress, ports.Web, descriptors, log, clock);
        var builder = WebApplication.CreateEmptyBuilder(new());
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel => Bound(kestrel, options));
        builder.Services.AddSingleton<IConnectionListenerFactory>(services => new ReservingTransport(
            ActivatorUtilities.CreateInstance<SocketTransportFactory>(services),
            descriptors,
            connections.Left
        ));
        application = builder.Build();
        application.Run(context => connections.AnswerAsync(context, ServeAsync));
    }

    /// <summary>
    /// Gives a connection the request time to send a request's head, from its start or its last answer; a body, which
    /// nothing here reads, goes at Kestrel's least rate or closes its connection, as does a client that reads an answer
    /// slower than that.
    /// </summary>
    void Bound(KestrelServerOptions kestrel, SandboxOptions options)
    {
        (kestrel.Limits.KeepAliveTimeout, kestrel.Limits.RequestHeadersTimeout) = (
            options.WebRequestTime,
            options.WebRequestTime
        );
        kestrel.Listen(IPAddress.Loopback, ports.Web, listen => listen.Use(connections.Admit));
    }

    public Task StartAsync() => application.StartAsync();

    public async ValueTask DisposeAsync()
    {
        await application.DisposeAsync();
        connections.Discharge();
        Array.ForEach(folders, folder => folder.Dispose());
    }

    async Task ServeAsync(HttpContext context)
    {
        var (request, response) = (context.Request, context.Response);
        var file = folders
            .Select(folder => Find(folder, request.Path.Value ?? ""))
            .FirstOrDefault(found => found is not null);
        response.StatusCode =
            !HttpMethods.IsGet(request.Method) ? StatusCodes.Status405MethodNotAllowed
            : file is null ? StatusCodes.Status404NotFound
            : StatusCodes.Status200OK;
        try
        {
            if (response.StatusCode == StatusCodes.Status200OK)
                await SendAsync(response, file!);
        }
        finally
        {
            Note(context);
        }
    }

    /// <summary>
    /// Logs what was served, which tells the files that a player fetched, and a refusal, each as its bound of lines
    /// allows. A served file's line is the same however many requests took none, since it names what was fetched.
    /// </summary>
    void Note(HttpContext context)
    {
        int status = context.Response.StatusCode;
        var address = context.Connection.RemoteIpAddress ?? IPAddress.None;
        string others = "";
        if (status == StatusCodes.Status200OK)
        {
            if (!served.Takes((address, context.Request.Path.Value ?? ""), status, out _))
                return;
        }
        else
        {
            if (!refusals.Takes(address, status, out int passedOver))
                return;
            others = passedOver > 0 ? $" ({passedOver} more refusals took no line since the last)" : "";
        }
        log.WriteLine($"web {status} {context.Request.Path}{others}");
    }

    /// <summary>A file of the folder, unless a link leads it out of the folder.</summary>
    static IFileInfo? Find(PhysicalFileProvider folder, string path)
    {
        var file = folder.GetFileInfo(path);
        if (!file.Exists || file.PhysicalPath is not { } physical)
            return null;
        try
        {
            string root = RealPath(folder.Root).TrimEnd(Path.DirectorySeparatorChar) + Path.DirectorySeparatorChar;
            return RealPath(physical).StartsWith(root, StringComparison.Ordinal) ? file : null;
        }
        catch (IOException)
        {
            // A loop of links.
            return null;
        }
    }

    /// <summary>The absolute path with every link along it followed.</summary>
    static string RealPath(string path)
    {
        string full = Path.GetFullPath(path);
        string real = Path.GetPathRoot(full)!;
        foreach (
            var part in full[real.Length..].Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries)
        )
        {
            string next = Path.Combine(real, part);
            FileSystemInfo entry = Directory.Exists(next) ? new DirectoryInfo(next) : new FileInfo(next);
            real = entry.ResolveLinkTarget(returnFinalTarget: true) is { } target ? RealPath(target.FullName) : next;
        }
        return real;
    }

    async Task SendAsync(HttpResponse response, IFileInfo file)
    {
        response.ContentType = types.TryGetContentType(file.Name, out var type) ? type : "application/octet-stream";
        if (file.Name.EndsWith(".txt", StringComparison.Ordinal))
            await response.WriteAsync(WithOwnPorts(await File.ReadAllTextAsync(file.PhysicalPath!)));
        else
        {
            response.ContentLength = file.Length;
            await response.SendFileAsync(file);
        }
    }

    /// <summary>The content names the default ports; this sandbox may listen on others.</summary>
    string WithOwnPorts(string text) =>
        LoopbackPort().Replace(text, match => $"{OwnPort(int.Parse(match.Value, CultureInfo.InvariantCulture))}");

    int OwnPort(int port) =>
        port == SandboxPorts.Default.Web ? ports.Web
        : port - SandboxPorts.Default.Base is >= 0 and < SandboxPorts.Count and var offset ? publicPorts.Base + offset
        : port;

    [GeneratedRegex(@"(?<=127\.0\.0\.1:)[0-9]{1,5}")]
    private static partial Regex LoopbackPort();
}
