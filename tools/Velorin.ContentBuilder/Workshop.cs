using System.Collections.Concurrent;

namespace Velorin.ContentBuilder;

/// <summary>What every step of one build shares: the sources, the cache and the packages made so far. Any thread may use it.</summary>
internal sealed class Workshop(SourceFolder sources, BuildCache cache)
{
    private readonly ConcurrentDictionary<string, Archive> _archives = new();

    public SourceFolder Sources => sources;

    public BuildCache Cache => cache;

    public Studio Studio { get; } = new(sources, cache);

    public IEnumerable<Archive> Archives => _archives.Values.OrderBy(archive => archive.Name, StringComparer.Ordinal);

    /// <summary>Works on all items at once, and goes on after a fault so that one build reports them all.</summary>
    public static TResult[] Map<T, TResult>(IEnumerable<T> items, Func<T, TResult> work)
    {
        T[] all = [.. items];
        var results = new TResult[all.Length];
        var failures = new ConcurrentQueue<Exception>();
        var oneByOne = Partitioner.Create(Enumerable.Range(0, all.Length), EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(oneByOne, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, index =>
        {
            try
            {
                results[index] = work(all[index]);
            }
            catch (Exception failure) when (failure is ContentException or AggregateException)
            {
                failures.Enqueue(failure);
            }
        });
        return failures.IsEmpty ? results : throw new AggregateException(failures);
    }

    /// <summary>Starts the package of that id; <paramref name="source"/> is blamed when the id cannot be used.</summary>
    public Package NewPackage(string id, bool isBuiltIn, string source) => new(this, id, isBuiltIn, source);

    public Archive Add(Archive archive, string source) =>
        !DownloadCache.IsValidName(archive.Name) ? throw sources.Fault(source, $"\"{archive.Name}\" cannot be the name of a package.")
        : _archives.TryAdd(archive.Name, archive) ? archive
        : throw sources.Fault(source, $"There is another package named \"{archive.Name}\".");
}
