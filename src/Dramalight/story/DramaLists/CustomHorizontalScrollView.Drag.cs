namespace Dramalight;

public partial class CustomHorizontalScrollView
{
    public void OnBeginDrag(PointerEventData eventData)
    {
        isMoveTo = false;
        lastPosition = eventData.position;
    }

    public void OnDrag(PointerEventData eventData)
    {
        offset = eventData.position.X - lastPosition.X;
        lastPosition = eventData.position;
        if (itemList.Count == 0) return;
        // The row is rebuilt from its first card.
        SetX(itemList[0], X(itemList[0]) + offset);
        for (int i = 1; i < itemList.Count; i++) SetX(itemList[i], X(itemList[i - 1]) + Pitch);
        ItemScale();
        isRight = offset > 0;
        MoveItem(offset);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (itemList.Count == 0) return;
        isMoveTo = true;
        moveToPosition = new Vector2(X(SnapTarget()), 0f);
    }

    /// <summary>The nearest card when it is within a quarter card width, else the next card in the direction of the last step.</summary>
    ScrollViewItem SnapTarget()
    {
        var nearest = itemList[0];
        foreach (var card in itemList)
            if (MathF.Abs(X(card)) < MathF.Abs(X(nearest))) nearest = card;
        if (MathF.Abs(X(nearest)) < itemWidth * SnapBackShare) return nearest;
        if (isRight)
        {
            ScrollViewItem? left = null;
            foreach (var card in itemList)
                if (X(card) < 0 && (left == null || X(card) > X(left))) left = card;
            return left ?? itemList[0];
        }
        ScrollViewItem? right = null;
        foreach (var card in itemList)
            if (X(card) > 0 && (right == null || X(card) < X(right))) right = card;
        return right ?? itemList[^1];
    }

    protected override void Update()
    {
        if (!isMoveTo) return;
        float from = moveToPosition.X;
        float step = Time.deltaTime * itemWidth / SnapSecondsPerCard;
        // Without a card width there is no speed to go by: the snap lands at once.
        float to = itemWidth > 0 ? (MathF.Abs(from) <= step ? 0f : from - MathF.Sign(from) * step) : 0f;
        float moved = from - to;
        moveToPosition = new Vector2(to, 0f);
        foreach (var card in itemList) SetX(card, X(card) - moved);
        if (to == 0f) isMoveTo = false;
        MoveItem(-moved);
        ItemScale();
    }

    /// <summary>
    /// Wraps cards from one end of the row to the other so that the row keeps covering the view in the
    /// direction it moves: one card per call at most would leave a hole after a long step, so it goes
    /// on until the ends are right. A row of one card has nothing to wrap.
    /// </summary>
    public void MoveItem(float offset)
    {
        RefreshContentWidth();
        if (itemList.Count < 2 || offset == 0) return;
        int most = itemList.Count + (int)(MathF.Abs(offset) / MathF.Max(Pitch, 1f)) + 1;
        for (int guard = 0; guard < most; guard++)
        {
            var first = itemList[0];
            var last = itemList[^1];
            if (offset > 0 && X(first) >= -(contentWidth / 2f - itemWidth / 2f - spacing / 2f))
            {
                SetX(last, X(first) - Pitch);
                itemList.RemoveAt(itemList.Count - 1);
                itemList.Insert(0, last);
            }
            else if (offset < 0 && X(first) <= -(contentWidth / 2f + itemWidth / 2f))
            {
                SetX(first, X(last) + Pitch);
                itemList.RemoveAt(0);
                itemList.Add(first);
            }
            else return;
            last.ItemUpdate();
            first.ItemUpdate();
        }
    }
}
