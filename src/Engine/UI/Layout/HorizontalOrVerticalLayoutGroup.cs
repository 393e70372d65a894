/*
 * Measures and places children in a single line, for rows and columns alike. CalcAlongAxis adds up
 * the children's sizes and records the totals for an axis; SetChildrenAlongAxis later reads those
 * totals to share out the real size, so it must run second for the same axis. Both get each
 * child's numbers from ChildSizes and must treat scale and spacing alike, or the children will not
 * fill the space that was measured.
 */
namespace Engine;

/// <summary>
/// Lays the children out in one row or column. Along the row each child gets its minimum size,
/// more up to its preferred size as space allows, and then a share of what is left by its
/// flexible size; across it each child fills the space or keeps its preferred size. Sizes are
/// set only on the axes the group controls.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    public float spacing { get; set; }

    public bool childForceExpandWidth { get; set; } = true;

    public bool childForceExpandHeight { get; set; } = true;

    public bool childControlWidth { get; set; } = true;

    public bool childControlHeight { get; set; } = true;

    public bool childScaleWidth { get; set; }

    public bool childScaleHeight { get; set; }

    /// <summary>Lays the children out from the last to the first.</summary>
    public bool reverseArrangement { get; set; }

    protected void CalcAlongAxis(int axis, bool isVertical)
    {
        float combinedPadding = axis == 0 ? padding.horizontal : padding.vertical;
        bool useScale = axis == 0 ? childScaleWidth : childScaleHeight;
        float totalMin = combinedPadding, totalPreferred = combinedPadding, totalFlexible = 0f;
        // True when the axis runs across the line: axis 0 of a vertical group or axis 1 of a
        // horizontal one. Across the line the largest child decides the size; along it the sizes
        // add up.
        bool alongOtherAxis = isVertical ^ (axis == 1);
        foreach (RectTransform child in rectChildren)
        {
            var (min, preferred, flexible) = ChildSizes(child, axis);
            if (useScale)
            {
                float scale = child.localScale[axis];
                (min, preferred, flexible) = (min * scale, preferred * scale, flexible * scale);
            }
            if (alongOtherAxis)
            {
                totalMin = MathF.Max(min + combinedPadding, totalMin);
                totalPreferred = MathF.Max(preferred + combinedPadding, totalPreferred);
                totalFlexible = MathF.Max(flexible, totalFlexible);
            }
            else
            {
                totalMin += min + spacing;
                totalPreferred += preferred + spacing;
                totalFlexible += flexible;
            }
        }
        if (!alongOtherAxis && rectChildren.Count > 0)
        {
            // The loop added spacing after the last child too. Three children of 50 with spacing
            // 10 sum to 180, and the true length is 170.
            totalMin -= spacing;
            totalPreferred -= spacing;
        }
        // A child may prefer less than its minimum, so the preferred total is raised to at least
        // the minimum total.
        SetLayoutInputForAxis(totalMin, MathF.Max(totalMin, totalPreferred), totalFlexible, axis);
    }

    protected void SetChildrenAlongAxis(int axis, bool isVertical)
    {
        float size = rectTransform.rect.size[axis];
        bool controlSize = axis == 0 ? childControlWidth : childControlHeight;
        bool useScale = axis == 0 ? childScaleWidth : childScaleHeight;
        float alignment = GetAlignmentOnAxis(axis);
        bool alongOtherAxis = isVertical ^ (axis == 1);
        int count = rectChildren.Count;
        if (alongOtherAxis)
        {
            float innerSize = size - (axis == 0 ? padding.horizontal : padding.vertical);
            for (int n = 0; n < count; n++)
            {
                RectTransform child = rectChildren[reverseArrangement ? count - 1 - n : n];
                var (min, preferred, flexible) = ChildSizes(child, axis);
                float scale = useScale ? child.localScale[axis] : 1f;
                // With size 200, inner size 180, minimum 20 and preferred 80, a child gets 80, or
                // 180 if it is flexible. A minimum above the inner size wins, and the child
                // overflows. The inner Max keeps the upper bound from falling below the lower,
                // which Math.Clamp rejects.
                float required = Math.Clamp(innerSize, min, MathF.Max(min, flexible > 0 ? size : preferred));
                float start = GetStartOffset(axis, required * scale);
                // A child that keeps its own size is only shifted inside its slot: a slot of 180,
                // a child of 80 and alignment 0.5 move it by 50.
                if (controlSize) SetChildAlongAxisWithScale(child, axis, start, required, scale);
                else SetChildAlongAxisWithScale(child, axis, start + (required - child.sizeDelta[axis]) * alignment, scale);
            }
            return;
        }

        float pos = axis == 0 ? padding.left : padding.top;
        float flexibleMultiplier = 0f;
        float totalMin = GetTotalMinSize(axis), totalPreferred = GetTotalPreferredSize(axis), totalFlexible = GetTotalFlexibleSize(axis);
        float surplus = size - totalPreferred;
        if (surplus > 0)
        {
            // GetStartOffset is given the content without padding, while the total includes it.
            // Alignment matters only when no child is flexible; otherwise the surplus is shared
            // out, so 60 left over for a flexible total of 3 gives 20 per unit.
            if (totalFlexible == 0) pos = GetStartOffset(axis, totalPreferred - (axis == 0 ? padding.horizontal : padding.vertical));
            else if (totalFlexible > 0) flexibleMultiplier = surplus / totalFlexible;
        }
        // The share of the way from minimum to preferred that the children can grow. Totals of 100
        // and 200 in a size of 150 give 0.5, so a child of 20 to 60 gets 40. Below the minimum
        // total it is 0 and the children overflow; equal totals skip a division by zero.
        float minToPreferred = totalMin != totalPreferred ? Mathf.Clamp01((size - totalMin) / (totalPreferred - totalMin)) : 0f;
        for (int n = 0; n < count; n++)
        {
            RectTransform child = rectChildren[reverseArrangement ? count - 1 - n : n];
            var (min, preferred, flexible) = ChildSizes(child, axis);
            float scale = useScale ? child.localScale[axis] : 1f;
            float childSize = Mathf.Lerp(min, preferred, minToPreferred) + flexible * flexibleMultiplier;
            if (controlSize) SetChildAlongAxisWithScale(child, axis, pos, childSize, scale);
            else SetChildAlongAxisWithScale(child, axis, pos + (childSize - child.sizeDelta[axis]) * alignment, scale);
            // The next child starts after the scaled size, matching the scaled sums in
            // CalcAlongAxis.
            pos += childSize * scale + spacing;
        }
    }

    // A child whose size the group does not control counts with its own size and no flexibility.
    private (float Min, float Preferred, float Flexible) ChildSizes(RectTransform child, int axis)
    {
        bool controlSize = axis == 0 ? childControlWidth : childControlHeight;
        bool forceExpand = axis == 0 ? childForceExpandWidth : childForceExpandHeight;
        float min, preferred, flexible;
        if (controlSize)
        {
            min = LayoutUtility.GetMinSize(child, axis);
            preferred = LayoutUtility.GetPreferredSize(child, axis);
            flexible = LayoutUtility.GetFlexibleSize(child, axis);
        }
        else
        {
            min = preferred = child.sizeDelta[axis];
            flexible = 0f;
        }
        // Forced expansion gives a child a flexible size of at least 1, and a larger value stays.
        // This holds for uncontrolled children too: their slot grows while their own size does
        // not.
        if (forceExpand) flexible = MathF.Max(flexible, 1f);
        return (min, preferred, flexible);
    }
}
