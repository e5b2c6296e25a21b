using BenchmarkDotNet.Running;

namespace Gatewise.Bench;

/// <summary>Run by hand: <c>dotnet run -c Release --project bench/Gatewise.Bench -- --filter '*'</c>.</summary>
public static class Program
{
    public static void Main(string[] args) => BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
}
