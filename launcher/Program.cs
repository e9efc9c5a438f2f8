/*
 * Runs the command line with Startup.Run as its callback and exits with the code it returns.
 */
using Kestrel.Launcher;

return CommandLine.Run(args, Startup.Run);
