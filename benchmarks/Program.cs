/*
 * Measures one benchmark as a child process, or else starts the runner.
 */
using Kestrel.Benchmarks;

return args is [Runner.ChildOption, var name] ? Runner.MeasureHere(name) : Runner.Run(args);
