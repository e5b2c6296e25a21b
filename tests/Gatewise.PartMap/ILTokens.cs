/*
 * Reads the IL of a method body in one pass and collects the tokens of the fields, methods and
 * types it names. Of decodes an opcode, looks up its operand kind in a table built from the
 * runtime's own opcode list, then either reads the token or has Skip step over the operand. Both
 * advance one reader, which must land exactly on the next opcode each time.
 */
using System.Reflection;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;

namespace Gatewise.PartMap;

/// <summary>Walks a method body's instructions and yields the metadata tokens they carry.</summary>
internal static class ILTokens
{
    private static readonly Dictionary<short, OperandType> s_operands = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value, code => code.OperandType);

    public static IEnumerable<EntityHandle> Of(BlobReader il)
    {
        var found = new List<EntityHandle>();
        while (il.RemainingBytes > 0)
        {
            short value = il.ReadByte();
            if (value == 0xFE)
            {
                // Two-byte opcodes are keyed as negative shorts: ceq is FE 01, which becomes
                // 0xFE01, or -511, the same number OpCode.Value holds.
                value = unchecked((short)(0xFE00 | il.ReadByte()));
            }

            var operand = s_operands[value];
            if (operand is OperandType.InlineField or OperandType.InlineMethod or OperandType.InlineType or OperandType.InlineTok)
            {
                found.Add(MetadataTokens.EntityHandle(il.ReadInt32()));
            }
            else
            {
                Skip(ref il, operand);
            }
        }

        return found;
    }

    /// <summary>
    /// BlobReader is a struct, so it is passed by ref; a copy would leave the caller's position on
    /// the operand bytes.
    /// </summary>
    private static void Skip(ref BlobReader il, OperandType operand)
    {
        switch (operand)
        {
            case OperandType.InlineSwitch:
                // A switch stores a count and then that many 4-byte targets, so three targets take
                // 4 + 12 bytes.
                var targets = il.ReadInt32();
                il.Offset += 4 * targets;
                break;
            case OperandType.InlineI8 or OperandType.InlineR:
                il.Offset += 8;
                break;
            case OperandType.InlineBrTarget or OperandType.InlineI or OperandType.InlineSig or OperandType.InlineString or OperandType.ShortInlineR:
                il.Offset += 4;
                break;
            case OperandType.InlineVar:
                il.Offset += 2;
                break;
            case OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar:
                il.Offset += 1;
                break;
        }
    }
}
