namespace Duvarlin.LocalServer;

internal sealed partial class Database
{
    private readonly List<Action> _undo = [];
    private readonly List<Action> _afterCommit = [];
    private int _depth;
    private int _depthBegun;

    /// <summary>
    /// Does all of the work or, when it throws, none. Every turn of the loop is one already; nest another only to
    /// catch a failure and go on.
    /// </summary>
    public T Transaction<T>(Func<T> work)
    {
        var (undoMark, commitMark) = (_undo.Count, _afterCommit.Count);
        T result;
        _depth++;
        try
        {
            result = work();
            if (_depthBegun == _depth)
                Run($"RELEASE turn");
        }
        catch
        {
            RollBack(undoMark, commitMark);
            throw;
        }
        finally
        {
            _depthBegun = Math.Min(_depthBegun, --_depth);
        }

        if (_depth == 0)
            Committed();
        return result;
    }

    public void Transaction(Action work) => Transaction(() =>
    {
        work();
        return true;
    });

    /// <summary>Says how to take back a change in memory, should the running transaction fail.</summary>
    public void OnRollback(Action undo)
    {
        if (_depth > 0)
            _undo.Add(undo);
    }

    /// <summary>Holds back something that cannot be undone until the running transaction is on disk.</summary>
    public void AfterCommit(Action effect)
    {
        if (_depth > 0)
            _afterCommit.Add(effect);
        else
            effect();
    }

    // Most turns never touch the file, so SQLite hears of a transaction only with its first statement.
    private void BeginIfWanted()
    {
        while (_depthBegun < _depth)
        {
            Script("SAVEPOINT turn");
            _depthBegun++;
        }
    }

    private void RollBack(int undoMark, int commitMark)
    {
        for (var i = _undo.Count - 1; i >= undoMark; i--)
            _undo[i]();
        _undo.RemoveRange(undoMark, _undo.Count - undoMark);
        _afterCommit.RemoveRange(commitMark, _afterCommit.Count - commitMark);
        if (_depthBegun == _depth)
            Script("ROLLBACK TO turn; RELEASE turn");
    }

    private void Committed()
    {
        _undo.Clear();
        var effects = _afterCommit.ToArray();
        _afterCommit.Clear();
        foreach (var effect in effects)
            effect();
    }
}
