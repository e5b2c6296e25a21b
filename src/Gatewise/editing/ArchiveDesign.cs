using Gatewise.Frame.Types;

namespace Gatewise.Editing;

/// <summary>
/// A design text taken apart: what to build, before anything is built. <see cref="ArchiveElement.Slot"/> and
/// <see cref="ArchiveWire.Slot"/> are the object-list places the writer gave them, so that a board read back
/// writes its slots in the order it was saved with.
/// </summary>
public sealed record ArchiveDesign(IReadOnlyList<ArchiveElement> Elements, IReadOnlyList<ArchiveWire> Wires);

/// <summary>
/// A gate, bank or number element by kind and board position. The position is kept in double precision as
/// written, so that the builder can restore the exact float the board had (see <see cref="BoardCoordinate"/>).
/// <see cref="Pins"/> is the bank's pin count; gates have 0.
/// </summary>
public sealed record ArchiveElement(int Slot, GateType Kind, double X, double Y, int Pins);

/// <summary>A wire by the board positions of its two pins.</summary>
public sealed record ArchiveWire(int Slot, float FromX, float FromY, float ToX, float ToY);
