/*
 * Small pairs of types in which one uses the other in a single way: as a base, in a signature, in
 * a body, as a type argument or in a catch. Compiled into the test assembly, they give a reader of
 * compiled code such as TypeUses one known use each to find, so adding a second use to a pair
 * would blur what it shows.
 */
#pragma warning disable CA1812, CA1822, CS0649 // Types and members here are only read as compiled code.
namespace Tombola.Game.Tests.Architecture.Sample;

internal class BaseOfDerived;

internal sealed class Derived : BaseOfDerived;

internal interface IImplemented;

internal sealed class Implements : IImplemented;

internal sealed class FieldType;

internal sealed class HoldsField
{
    public FieldType? Value;
}

internal sealed class ParameterType;

internal sealed class TakesParameter
{
    public static void Take(ParameterType value) => GC.KeepAlive(value);
}

internal static class CalledInBody
{
    public static int Count() => 1;
}

internal static class CallsInBody
{
    public static int Call() => CalledInBody.Count();
}

internal static class CalledInLambda
{
    public static int Count() => 2;
}

internal static class CallsInLambda
{
    /// <summary>
    /// Capturing offset moves the lambda's body into a nested closure class, so the call is not in
    /// Make's own instructions.
    /// </summary>
    public static Func<int> Make(int offset) => () => CalledInLambda.Count() + offset;
}

internal static class CalledInIterator
{
    public static int Count() => 3;
}

internal static class CallsInIterator
{
    /// <summary>
    /// The body is compiled into a nested state machine; Run itself only creates it.
    /// </summary>
    public static IEnumerable<int> Run()
    {
        yield return 0;
        yield return CalledInIterator.Count();
    }
}

internal static class ReadInAsync
{
    /// <summary>
    /// Readonly, not const: a const would be copied into the reader as a plain number and leave no
    /// field token behind.
    /// </summary>
    public static readonly int Value = 4;
}

internal static class ReadsInAsync
{
    public static async Task<int> Run()
    {
        await Task.Yield();
        return ReadInAsync.Value;
    }
}

internal sealed class GenericArgument;

internal static class NamesGenericArgument
{
    /// <summary>
    /// List comes from another assembly, so the type argument is the only type here that belongs to
    /// this one.
    /// </summary>
    public static int Make() => new List<GenericArgument>().Count;
}

internal sealed class CaughtException : Exception;

internal static class CatchesException
{
    /// <summary>
    /// The caught type is named in the method's exception table and not by an instruction, as the
    /// exception is not used.
    /// </summary>
    public static int Run(Action action)
    {
        try
        {
            action();
            return 0;
        }
        catch (CaughtException)
        {
            return 1;
        }
    }
}
