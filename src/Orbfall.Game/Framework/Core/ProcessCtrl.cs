namespace Orbfall.Game;

/// <summary>Anything that wants one call a frame from <see cref="ProcessCtrl"/>.</summary>
internal interface IUpdate
{
    void Update();
}

/// <summary>The entry object: it starts the game and then drives the frame loop.</summary>
internal sealed partial class ProcessCtrl : Component, IUpdatable
{
    private const int MAX_PRIORITY = 5;

    private readonly List<IUpdate>[] _updateList = _listPerPriority();
    private readonly List<IUpdate>[] _addUpdateList = _listPerPriority();
    private readonly HashSet<IUpdate> _removeUpdateList = new(ReferenceEqualityComparer.Instance);

    public static ProcessCtrl Instance => Run.Shared<ProcessCtrl>();

    /// <summary>Calls the object every frame from the next pass on. Lower priorities are called first.</summary>
    public void AddUpdate(IUpdate? updateObj, int priority)
    {
        if (updateObj is not null)
            _addUpdateList[Math.Clamp(priority, 0, MAX_PRIORITY - 1)].Add(updateObj);
    }

    /// <summary>Stops the calls at once. An addition in the same frame, earlier or later, outlasts the removal.</summary>
    public void RemoveUpdate(IUpdate? updateObj)
    {
        if (updateObj is not null)
            _removeUpdateList.Add(updateObj);
    }

    public void StopAllProcess() => Run.Current.Sequences.StopAll();

    public void Update()
    {
        foreach (var list in _updateList)
        {
            foreach (var updateObj in list)
            {
                if (!_removeUpdateList.Contains(updateObj))
                    _call(updateObj);
            }
        }
        _applyRemovals();
        _applyAdditions();
    }

    private static List<IUpdate>[] _listPerPriority() => [.. Enumerable.Range(0, MAX_PRIORITY).Select(_ => new List<IUpdate>())];

    private static void _call(IUpdate updateObj)
    {
        try
        {
            updateObj.Update();
        }
        catch (Exception failure) when (failure is not DamagedFileException)
        {
            ZLog.e("ProcessCtrl.Update failed\n{0}\n{1}", failure.Message, failure.StackTrace);
        }
    }

    private void _applyRemovals()
    {
        if (_removeUpdateList.Count == 0)
            return;
        foreach (var list in _updateList)
            list.RemoveAll(_removeUpdateList.Contains);
        _removeUpdateList.Clear();
    }

    private void _applyAdditions()
    {
        for (var priority = 0; priority < MAX_PRIORITY; priority++)
        {
            foreach (var updateObj in _addUpdateList[priority])
            {
                if (!_updateList[priority].Contains(updateObj))
                    _updateList[priority].Add(updateObj);
            }
            _addUpdateList[priority].Clear();
        }
    }
}
