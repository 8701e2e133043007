using System.Runtime.InteropServices;

namespace Orbfall.Tools.Tests;

/// <summary>
/// Measures the process's own memory and time, so it runs with no other test beside it: what they allocate and give back
/// would be counted too.
/// </summary>
[Collection(nameof(FootprintTests))]
public sealed class FootprintTests
{
    /// <summary>
    /// The kernel counts a process's resident pages on each processor and adds them up lazily, so the peak that it reports
    /// is off by a few megabytes either way; a measure that missed the freed block would see none of it.
    /// </summary>
    [Fact]
    public void The_peak_counts_native_memory_that_is_freed_again_and_a_thread_counts_only_its_own_time()
    {
        const int Size = 256 << 20;
        var footprint = Footprint.OfProcess(() =>
        {
            var block = Marshal.AllocHGlobal(Size);
            try
            {
                for (var at = 0; at < Size; at += 4096)
                    Marshal.WriteByte(block, at, 1);
            }
            finally
            {
                Marshal.FreeHGlobal(block);
            }
        });

        using var busy = new CancellationTokenSource();
        var other = new Thread(() => SpinUntil(busy.Token));
        other.Start();
        var before = Footprint.ThreadCpu();
        Thread.Sleep(300);
        var slept = Footprint.ThreadCpu() - before;
        busy.Cancel();
        other.Join();

        Assert.InRange(footprint.PeakGrowth, Size / 2, 2L * Size);
        Assert.InRange(slept, TimeSpan.Zero, TimeSpan.FromMilliseconds(30));
    }

    [Fact]
    public void A_run_alone_waits_for_the_shares_to_pause_and_none_goes_on_until_it_is_done()
    {
        var (inside, sawOthers) = (0, false);
        var shared = Enumerable.Range(0, 4).Select(_ => new Thread(() =>
        {
            using var share = new ProcessGate.Share();
            for (var step = 0; step < 200; step++)
            {
                Interlocked.Increment(ref inside);
                Thread.SpinWait(1000);
                Interlocked.Decrement(ref inside);
                share.Pause();
            }
        })).ToList();
        shared.ForEach(thread => thread.Start());

        for (var i = 0; i < 20; i++)
        {
            ProcessGate.Alone(() =>
            {
                sawOthers |= Volatile.Read(ref inside) != 0;
                Thread.Sleep(1);
                return sawOthers |= Volatile.Read(ref inside) != 0;
            });
        }

        Assert.All(shared, thread => Assert.True(thread.Join(TimeSpan.FromSeconds(30))));
        Assert.False(sawOthers);
    }

    /// <summary>Memory that another thread takes and gives back counts for the runs that share the process meanwhile.</summary>
    [Fact]
    public void The_watch_of_resident_memory_sees_native_memory_that_another_thread_held_for_a_moment()
    {
        const int Size = 256 << 20;
        using var watch = new ResidentWatch();
        var other = new Thread(() =>
        {
            var block = Marshal.AllocHGlobal(Size);
            try
            {
                for (var at = 0; at < Size; at += 4096)
                    Marshal.WriteByte(block, at, 1);
                Thread.Sleep(200);
            }
            finally
            {
                Marshal.FreeHGlobal(block);
            }
        });
        other.Start();
        Assert.True(other.Join(TimeSpan.FromSeconds(30)));

        Assert.InRange(watch.Growth, Size / 2, 4L * Size);
    }

    private static void SpinUntil(CancellationToken token)
    {
        while (!token.IsCancellationRequested)
            Thread.SpinWait(100);
    }
}

[CollectionDefinition(nameof(FootprintTests), DisableParallelization = true)]
public sealed class FootprintCollection;
