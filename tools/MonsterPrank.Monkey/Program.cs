/*
 * Hands the arguments and console writers to MonkeyCommandLine and exits with its status.
 */
using MonsterPrank.Monkey;

return MonkeyCommandLine.Run(args, Console.Out, Console.Error);
