/*
 * Runs the checker on the console streams and returns its exit code.
 */
using Gatewise.Check;

return CircuitCheck.Run(args, Console.In, Console.Out, Console.Error);
