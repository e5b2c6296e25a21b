/*
 * Measures how long LC_Helper takes to fill a list with one wire's points, with the same two
 * endpoints for each shape so the figures compare.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Gatewise.Frame;

namespace Gatewise.Bench;

/// <summary>The route of one wire into a kept list, for each shape.</summary>
[MemoryDiagnoser]
public class RouteBenchmarks
{
    /// <summary>
    /// Created outside the measured calls, so its 32 slots are not charged to a route.
    /// </summary>
    private readonly List<Vector3> _points = new(32);
    private readonly Vector3 _start = new(-3f, 1f, 0f);
    private readonly Vector3 _end = new(4f, -2f, 0f);

    [Benchmark]
    public void Curve() => LC_Helper.FillBezierPoints(_start, _end, _points);

    [Benchmark]
    public void Line() => LC_Helper.FillLineLinePoints(_start, _end, _points);

    [Benchmark]
    public void Angled() => LC_Helper.FillAngledLinePoints(_start, _end, _points);
}
