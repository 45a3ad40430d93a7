/*
 * Hands the command line AppRunner.Run as a callback and returns its result as the exit code.
 */
using MonsterPrank.Desktop.CommandLine;
using MonsterPrank.Desktop.Running;

return AppCommandLine.Run(args, AppRunner.Run, Console.Out, Console.Error);
