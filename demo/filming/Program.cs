/*
 * Makes the demo's media files under an existing folder by running the Studio's jobs in parallel,
 * and prints each path when its job is done.
 */
using System.Collections.Concurrent;
using Kestrel.Demo.Filming;

if (args.Length == 0 || !Directory.Exists(args[0]))
{
    Console.Error.WriteLine("Usage: dotnet run --project demo/filming -c Release -- FOLDER [TEXT...]");
    Console.Error.WriteLine("Writes FOLDER/demo/media and FOLDER/assets; with TEXT, only the files whose paths contain one.");
    return 2;
}

var root = Path.GetFullPath(args[0]);
// With several texts, one match is enough; letter case counts.
var jobs = new Studio(root).Jobs().Where(job => args.Length == 1 || args[1..].Any(Path.GetRelativePath(root, job.Path).Contains));

// Each job keeps an encoder busy beside itself.
var options = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) };
// Without buffering, a worker takes one job at a time, so the long jobs at the front are not
// queued behind each other in one worker's batch.
Parallel.ForEach(Partitioner.Create(jobs, EnumerablePartitionerOptions.NoBuffering), options, job =>
{
    job.Run();
    Console.WriteLine(Path.GetRelativePath(root, job.Path));
});
return 0;
