using System.Runtime.ExceptionServices;
using System.Security.Cryptography;

namespace Vellmoor.Baker;

/// <summary>Brings a folder of packaged resources up to date, baking in parallel whatever has changed.</summary>
public sealed class ContentBaker(SourceFolder content, string outputFolder)
{
    // A changed baker may bake anything differently, so its own identity is part of every fingerprint.
    private static readonly byte[] _bakerIdentity = typeof(ContentBaker).Module.ModuleVersionId.ToByteArray();

    private string FingerprintFile => Path.TrimEndingDirectorySeparator(outputFolder) + ".fingerprints";

    /// <summary>Returns how many files it had to make.</summary>
    public int Bake()
    {
        try
        {
            return Bake(BakePlan.For(content));
        }
        catch (AggregateException failures) when (failures.InnerException is { } first)
        {
            ExceptionDispatchInfo.Throw(first);
            throw;
        }
    }

    private static string Fingerprint(BakeJob job) =>
        $"{Convert.ToHexString(SHA256.HashData([.. _bakerIdentity, .. job.Input]))} {job.Output}";

    // Two outputs that differ only in case would be one file on Windows and macOS.
    private static void RefuseClashes(List<BakeJob> jobs)
    {
        var sources = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        if (jobs.Find(job => !sources.TryAdd(job.Output, job.Source)) is { } clash)
        {
            throw new BakeException(clash.Source, $"{clash.Output} is also made by {sources[clash.Output]}.");
        }
    }

    private int Bake(List<BakeJob> jobs)
    {
        RefuseClashes(jobs);
        RemoveOrphans(jobs);
        HashSet<string> known = File.Exists(FingerprintFile) ? [.. File.ReadLines(FingerprintFile)] : [];
        var isFresh = jobs.ToLookup(job => known.Contains(Fingerprint(job)) && File.Exists(PathOf(job)));

        // Stale files lose their fingerprints first, so that an interrupted bake is never taken for a whole one.
        File.WriteAllLines(FingerprintFile, isFresh[true].Select(Fingerprint));
        var options = new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount };
        Parallel.ForEach(isFresh[false], options, Make);
        File.AppendAllLines(FingerprintFile, isFresh[false].Select(Fingerprint));
        return isFresh[false].Count();
    }

    private void Make(BakeJob job)
    {
        var contents = BakeException.Blame(job.Source, job.Bake);
        Directory.CreateDirectory(Path.GetDirectoryName(PathOf(job))!);
        File.WriteAllBytes(PathOf(job), contents);
    }

    private void RemoveOrphans(List<BakeJob> jobs)
    {
        Directory.CreateDirectory(outputFolder);
        var existing = new SourceFolder(outputFolder).Files("*").Select(Path.GetFullPath);
        foreach (var orphan in existing.Except(jobs.Select(PathOf)))
        {
            File.Delete(orphan);
        }
    }

    private string PathOf(BakeJob job) => Path.GetFullPath(Path.Combine(outputFolder, job.Output));
}
