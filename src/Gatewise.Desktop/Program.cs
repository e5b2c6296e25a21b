using Gatewise.Desktop.Host;

namespace Gatewise.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var options = DesktopOptions.Parse(args, out var error);
        if (options == null)
        {
            Console.Error.WriteLine($"Gatewise: {error}\n{DesktopOptions.Usage}");
            return 2;
        }

        void Log(string line) => Console.Error.WriteLine(line);
        using var game = new GatewiseGame(options, Log, multisample: !options.NoMultisampling);
        game.Run();
        return 0;
    }
}
