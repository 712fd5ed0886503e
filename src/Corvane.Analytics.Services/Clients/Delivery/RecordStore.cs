namespace Corvane.Analytics.Clients.Delivery;

/// <summary>
/// Puts the worker's records on the disk: appended to the outbox (or the local event file), else the outbox written
/// anew beside itself, else held in memory until a write works. At exit, what the outbox still refuses goes whole to
/// the spare file beside it, which the next run reads back; only what the spare refuses too is named as lost. A full
/// disk is said once, however much it refuses. Used by the worker only.
/// </summary>
/// <param name="name">The event a record holds, in a word, for the warning that names what was lost.</param>
internal sealed class RecordStore(IRecordWriter writer, RemoteDelivery? remote, RedactingLog log, Func<OutboxRecord, string> name) : IDisposable
{
    // Records not on the disk yet: written with the next write that works, or at exit, or named there as lost.
    private readonly List<OutboxRecord> _unwritten = [];
    private bool _outboxReadBack = true;
    private bool _spareHoldsRecords;
    private string? _problem;

    /// <summary>Records held in memory only.</summary>
    public int Unwritten => _unwritten.Count;

    /// <summary>What earlier runs left in the outbox and in its spare; the spare's records are still to be written to the outbox.</summary>
    public List<OutboxRecord> Load()
    {
        var records = new List<OutboxRecord>();
        if (remote is null)
        {
            return records;
        }

        try
        {
            records.AddRange(remote.Outbox.Load());
        }
        catch (Exception exception) when (FileFault.Is(exception))
        {
            // Rewriting a file that was never read would erase its events; it is only appended to from now on.
            _outboxReadBack = false;
            log.Warning($"could not read the outbox {remote.Outbox.Path}: {exception.Message}; its events are kept for a later run");
        }

        var known = records.Select(record => record.Id).ToHashSet(StringComparer.Ordinal);
        var spared = LoadSpare().Where(record => known.Add(record.Id)).ToList();
        records.AddRange(spared);
        _unwritten.AddRange(spared);
        return records;
    }

    /// <summary>New records; <paramref name="pending"/> is everything that waits for the service, them included.</summary>
    public void Add(IReadOnlyList<OutboxRecord> records, IReadOnlyList<OutboxRecord> pending)
    {
        _unwritten.AddRange(records);
        WriteHeld(pending);
    }

    /// <summary>Writes what is held in memory, if anything.</summary>
    public void WriteHeld(IReadOnlyList<OutboxRecord> pending)
    {
        if (_unwritten.Count == 0)
        {
            return;
        }

        try
        {
            writer.Write(_unwritten);
        }
        catch (Exception exception) when (FileFault.Is(exception))
        {
            if (!WriteOutboxAnew(pending))
            {
                Refused(exception.Message);
                return;
            }
        }

        Written();
    }

    /// <summary>The service settled records: they need the disk no more, and the outbox is rewritten to hold exactly <paramref name="pending"/>.</summary>
    public void Settled(IReadOnlySet<string> ids, IReadOnlyList<OutboxRecord> pending)
    {
        _unwritten.RemoveAll(record => ids.Contains(record.Id));
        if (!_outboxReadBack)
        {
            return;
        }

        try
        {
            remote!.Outbox.Keep(pending);
        }
        catch (Exception exception) when (FileFault.Is(exception))
        {
            if (_unwritten.Count > 0)
            {
                Refused(exception.Message);
            }
            else
            {
                log.StorageFault($"could not rewrite the outbox {remote!.Outbox.Path} ({exception.Message}); what the service took stays in it and goes again at the next run, under the same ids, which the service drops");
            }

            return;
        }

        // Everything still waiting is in the file now, also what the disk had refused before.
        Written();
    }

    /// <summary>The last word at exit: one more write, then the spare; what could be kept nowhere is named. Returns how many were lost.</summary>
    public int Finish(IReadOnlyList<OutboxRecord> pending)
    {
        WriteHeld(pending);
        if (KeptInSpare())
        {
            return 0;
        }

        var kinds = _unwritten.GroupBy(name, StringComparer.Ordinal)
            .Select(group => group.Count() == 1 ? group.Key : $"{group.Key} ×{group.Count()}");
        var where = remote is null ? writer.Path : $"{writer.Path} or {remote.Spare.Path}";
        log.Warning($"lost {_unwritten.Count} event(s) that could neither be sent nor written to {where} ({_problem}): {string.Join(", ", kinds)}");
        return _unwritten.Count;
    }

    public void Dispose()
    {
        try
        {
            writer.Dispose();
        }
        catch (Exception exception) when (FileFault.Is(exception))
        {
            // Nothing of ours is buffered there; the records were counted as written or as lost already.
            log.Info($"could not close {writer.Path}: {exception.Message}");
        }
    }

    private IReadOnlyList<OutboxRecord> LoadSpare()
    {
        try
        {
            var spared = remote!.Spare.Load();
            _spareHoldsRecords = spared.Count > 0;
            return spared;
        }
        catch (Exception exception) when (FileFault.Is(exception))
        {
            log.Warning($"could not read {remote!.Spare.Path}: {exception.Message}; its events are kept for a later run");
            return [];
        }
    }

    private bool WriteOutboxAnew(IReadOnlyList<OutboxRecord> pending)
    {
        if (remote is null || !_outboxReadBack)
        {
            return false;
        }

        try
        {
            remote.Outbox.Keep(pending);
            return true;
        }
        catch (Exception exception) when (FileFault.Is(exception))
        {
            return false;
        }
    }

    private void Refused(string problem)
    {
        _problem = problem;
        var until = remote is null ? "until the disk takes them" : "until the service or the disk takes them";
        log.StorageFault($"could not write {_unwritten.Count} event(s) to {writer.Path} ({problem}); they are held in memory {until}, tried again with each new event and at exit");
    }

    private void Written()
    {
        log.StorageRecovered($"{writer.Path} is written again; the {_unwritten.Count} event(s) held in memory are in it");
        _unwritten.Clear();
        if (!_spareHoldsRecords)
        {
            return;
        }

        try
        {
            remote!.Spare.Delete();
            _spareHoldsRecords = false;
        }
        catch (Exception exception) when (FileFault.Is(exception))
        {
            // Its records are in the outbox too now; a copy read back later is dropped by id.
            log.Info($"could not remove {remote!.Spare.Path}: {exception.Message}");
        }
    }

    /// <summary>What the outbox would not take goes to the spare file, whole; a spare whose records went elsewhere is removed.</summary>
    private bool KeptInSpare()
    {
        if (remote is null || (_unwritten.Count == 0 && !_spareHoldsRecords))
        {
            return _unwritten.Count == 0;
        }

        try
        {
            if (_unwritten.Count == 0)
            {
                remote.Spare.Delete();
                return true;
            }

            remote.Spare.Keep(_unwritten);
            _spareHoldsRecords = true;
            log.Warning($"kept {_unwritten.Count} event(s) in {remote.Spare.Path} for the next run, which sends them first: the outbox {writer.Path} would not take them ({_problem})");
            return true;
        }
        catch (Exception exception) when (FileFault.Is(exception))
        {
            _problem += $"; {remote.Spare.Path}: {exception.Message}";
            return false;
        }
    }
}
