namespace Jex;

/// <summary>A data-bound view that shows which of its items are selected.</summary>
internal interface IMarkedView : IBoundView
{
    Transform Transform { get; }
    OSASelectionMarkModule? SelectionMarkModule { get; }
    RectTransform? SelectMarkPrefab { get; }
    List<int> SelectedIndexList { get; }
    List<RectTransform> UseMarkRectList { get; }
    Queue<RectTransform> MarkPool { get; }
}

/// <summary>The marks that a list or a grid keeps itself, in a pool, beside those of its modules.</summary>
internal static class ViewMarks
{
    extension(IMarkedView view)
    {
        /// <summary>Shows or removes the selection module's mark and the view's own.</summary>
        public void ShowSelection(IBoundCell cell, OSACellData item)
        {
            if (item.Selected)
                view.SelectionMarkModule?.CreateMarkToTargetParent((ViewHolder)cell, cell.MarkCenter);
            else
                view.SelectionMarkModule?.ClearMark((ViewHolder)cell);

            if (view.SelectMarkPrefab.Exists())
                view.SetOwnMark(view.SelectedIndexList.Contains(cell.ItemIndex), cell);
        }

        /// <summary>Forgets every selection, as each refresh does.</summary>
        public void ClearSelection()
        {
            if (view.SelectMarkPrefab is { IsAlive: true } template)
            {
                // The prototype of a template file is shared with other views and shows nowhere.
                if (template.SceneObject.Scene is not null)
                    view.PutAway(template);
                view.ResetOwnMarks();
            }

            view.SelectionMarkModule?.ClearAll();
        }

        public void SetOwnMark(bool shown, IBoundCell cell)
        {
            if (cell.MarkCenter is not { } centre)
                return;

            var mark = view.UseMarkRectList.Find(used => used.IsAlive && used.Parent == centre);
            if (!shown)
            {
                view.RecycleMark(mark);
            }
            else if (mark is null)
            {
                mark = view.GetMark();
                mark.SetParent(centre);
                mark.SceneObject.SetActive(true);
            }
        }

        public void ResetOwnMarks()
        {
            foreach (var mark in view.UseMarkRectList.ToArray())
                view.RecycleMark(mark);
            view.SelectedIndexList.Clear();
        }

        private RectTransform GetMark()
        {
            view.UseMarkRectList.RemoveAll(used => !used.IsAlive);
            while (view.MarkPool.TryPeek(out var pooled) && !pooled.IsAlive)
                view.MarkPool.Dequeue();
            if (!view.MarkPool.TryDequeue(out var mark))
                mark = view.SelectMarkPrefab!.SceneObject.Clone(view.Transform).RectTransform;
            view.UseMarkRectList.Add(mark);
            return mark;
        }

        private void RecycleMark(RectTransform? mark)
        {
            if (mark is null || !view.UseMarkRectList.Remove(mark) || !mark.IsAlive)
                return;

            view.PutAway(mark);
            view.MarkPool.Enqueue(mark);
        }

        private void PutAway(RectTransform mark)
        {
            mark.SceneObject.SetActive(false);
            mark.SetParent(view.Transform);
        }
    }
}
