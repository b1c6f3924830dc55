namespace Quorvane.Game;

/// <summary>
/// The game's toolkit: common tween requests in one call, and one-line conveniences on objects, arrays and
/// flags. Markers are read once, when a helper is called. Move helpers run in world coordinates, linear unless
/// told otherwise, and show the object first unless they say they don't.
/// </summary>
public static class ExtensionMethods
{
    // ---- Move family ----

    public static void moveTo(this GameObject obj, GameObject startPosObj, GameObject endPosObj, float time) =>
        MoveBetween(obj, startPosObj, endPosObj.Transform.Position, time, EaseType.linear, LoopType.none, null, null, null, true);

    public static void moveTo(this GameObject obj, GameObject startPosObj, GameObject endPosObj, float time,
        GameObject ScriptRef, string onComplete) =>
        MoveBetween(obj, startPosObj, endPosObj.Transform.Position, time, EaseType.linear, LoopType.none, ScriptRef, onComplete, null, true);

    public static void moveTo(this GameObject obj, GameObject startPosObj, GameObject endPosObj, float time,
        GameObject ScriptRef, string onComplete, int paramInt) =>
        MoveBetween(obj, startPosObj, endPosObj.Transform.Position, time, EaseType.linear, LoopType.none, ScriptRef, onComplete, paramInt, true);

    public static void moveTo(this GameObject obj, GameObject startPosObj, Vector3 Position, float time) =>
        MoveBetween(obj, startPosObj, Position, time, EaseType.linear, LoopType.none, null, null, null, false);

    /// <summary>To the start marker offset by (addX, addY), at depth 0.</summary>
    public static void moveTo(this GameObject obj, GameObject startPosObj, float addX, float addY, float time)
    {
        var start = startPosObj.Transform.Position;
        MoveBetween(obj, startPosObj, new Vector3(start.X + addX, start.Y + addY, 0f), time, EaseType.linear, LoopType.none,
            null, null, null, false);
    }

    public static void moveTo(this GameObject obj, GameObject startPosObj, Vector3 Position, float time,
        GameObject ScriptRef, string onComplete) =>
        MoveBetween(obj, startPosObj, Position, time, EaseType.linear, LoopType.none, ScriptRef, onComplete, null, false);

    // Kept for scene content: no scene of ours calls it yet.
    public static void moveToLoop(this GameObject obj, GameObject startPosObj, GameObject endPosObj, float time) =>
        MoveBetween(obj, startPosObj, endPosObj.Transform.Position, time, EaseType.linear, LoopType.pingPong, null, null, null, true);

    // Kept for scene content: no scene of ours calls it yet.
    /// <summary>The hint hand's sweep: it jumps back to the start marker after every pass.</summary>
    public static void arrowhandAnim(this GameObject obj, GameObject startPosObj, GameObject endPosObj, float time) =>
        MoveBetween(obj, startPosObj, endPosObj.Transform.Position, time, EaseType.linear, LoopType.loop, null, null, null, true);

    public static void moveToEffect(this GameObject obj, GameObject startPosObj, GameObject endPosObj, EaseType easeType,
        float time) =>
        MoveBetween(obj, startPosObj, endPosObj.Transform.Position, time, easeType, LoopType.none, null, null, null, true);

    public static void moveToEffect(this GameObject obj, GameObject startPosObj, GameObject endPosObj, EaseType easeType,
        float time, GameObject ScriptRef, string onComplete) =>
        MoveBetween(obj, startPosObj, endPosObj.Transform.Position, time, easeType, LoopType.none, ScriptRef, onComplete, null, true);

    public static void moveToEffect(this GameObject obj, GameObject startPosObj, GameObject endPosObj, EaseType easeType,
        float time, GameObject ScriptRef, string onComplete, int paramInt) =>
        MoveBetween(obj, startPosObj, endPosObj.Transform.Position, time, easeType, LoopType.none, ScriptRef, onComplete, paramInt, true);

    // Kept for scene content: no scene of ours calls it yet.
    /// <summary>Puts the object at the end marker and brings it home to where it stood; the start marker is not used.</summary>
    public static void moveToEffectHome(this GameObject obj, GameObject startPosObj, GameObject endPosObj, EaseType easeType,
        float time, GameObject ScriptRef, string onComplete, int paramInt) =>
        MoveHome(obj, endPosObj, easeType, time, ScriptRef, onComplete, paramInt);

    /// <summary>Puts the object at the start marker and brings it home to where it stood.</summary>
    public static void moveFromEffect(this GameObject obj, GameObject startPosObj, EaseType easeType, float time) =>
        MoveHome(obj, startPosObj, easeType, time, null, null, null);

    public static void moveFromEffect(this GameObject obj, GameObject startPosObj, EaseType easeType, float time,
        GameObject ScriptRef, string onComplete) =>
        MoveHome(obj, startPosObj, easeType, time, ScriptRef, onComplete, null);

    public static void moveFromEffect(this GameObject obj, GameObject startPosObj, EaseType easeType, float time,
        GameObject ScriptRef, string onComplete, int paramInt) =>
        MoveHome(obj, startPosObj, easeType, time, ScriptRef, onComplete, paramInt);

    // Kept for scene content: no scene of ours calls it yet.
    /// <summary>Slides the object from where it stands to <paramref name="Position"/> in 0.3 s.
    /// <paramref name="HideAfterAnim"/> is accepted for the callers' sake and changes nothing.</summary>
    public static void resetObjPos(this GameObject obj, Vector3 Position, bool HideAfterAnim) =>
        Tween.MoveTo(obj, new TweenRequest { Target = Position, Duration = 0.3f, Ease = EaseType.linear });

    private static void MoveBetween(GameObject obj, GameObject startPosObj, Vector3 target, float time, EaseType ease,
        LoopType loop, GameObject? receiver, string? onComplete, int? paramInt, bool show)
    {
        if (show) obj.SetActive(true);
        obj.Transform.Position = startPosObj.Transform.Position;
        Tween.MoveTo(obj, new TweenRequest
        {
            Target = target, Duration = time, Ease = ease, Loop = loop,
            OnComplete = onComplete, OnCompleteTarget = receiver, OnCompleteParam = paramInt,
        });
    }

    private static void MoveHome(GameObject obj, GameObject from, EaseType ease, float time, GameObject? receiver,
        string? onComplete, int? paramInt)
    {
        obj.SetActive(true);
        Tween.MoveFrom(obj, new TweenRequest
        {
            Target = from.Transform.Position, Duration = time, Ease = ease,
            OnComplete = onComplete, OnCompleteTarget = receiver, OnCompleteParam = paramInt,
        });
    }

    // ---- Scale family ----

    public static void scaleTo(this GameObject obj, float x, float y, float z, float time) =>
        ScaleRequest(obj, new Vector3(x, y, z), time, EaseType.linear, LoopType.none, null, null, null);

    // Kept for scene content: no scene of ours calls it yet.
    /// <summary>A pulse between the current scale and the target.</summary>
    public static void scaleToLoop(this GameObject obj, float x, float y, float z, float time) =>
        ScaleRequest(obj, new Vector3(x, y, z), time, EaseType.linear, LoopType.pingPong, null, null, null);

    public static void scaleTo(this GameObject obj, float x, float y, float z, float time, GameObject ScriptRef,
        string onComplete) =>
        ScaleRequest(obj, new Vector3(x, y, z), time, EaseType.linear, LoopType.none, ScriptRef, onComplete, null);

    public static void scaleTo(this GameObject obj, float x, float y, float z, float time, GameObject ScriptRef,
        string onComplete, int paramInt) =>
        ScaleRequest(obj, new Vector3(x, y, z), time, EaseType.linear, LoopType.none, ScriptRef, onComplete, paramInt);

    /// <summary>Shows the object at <paramref name="StartScale"/> and springs it to <paramref name="endScale"/>.</summary>
    public static void popUp(this GameObject obj, float StartScale, float endScale, float time) =>
        PopUp(obj, StartScale, endScale, time, null, null, null);

    public static void popUp(this GameObject obj, float StartScale, float endScale, float time, GameObject ScriptRef,
        string onComplete) =>
        PopUp(obj, StartScale, endScale, time, ScriptRef, onComplete, null);

    public static void popUp(this GameObject obj, float StartScale, float endScale, float time, GameObject ScriptRef,
        string onComplete, int paramInt) =>
        PopUp(obj, StartScale, endScale, time, ScriptRef, onComplete, paramInt);

    // Kept for scene content: no scene of ours calls it yet.
    /// <summary>Grows the object from nothing to the uniform scale of its x; an object at scale 0 stays invisible.</summary>
    public static void DreamShow(this GameObject obj)
    {
        obj.SetActive(true);
        var s = obj.Transform.LocalScale.X;
        obj.Transform.LocalScale = Vector3.Zero;
        ScaleRequest(obj, new Vector3(s), 1f, EaseType.easeOutBack, LoopType.none, null, null, null);
    }

    // Kept for scene content: no scene of ours calls it yet.
    /// <summary>Shrinks the object to nothing; it stays active.</summary>
    public static void DreamHide(this GameObject obj)
    {
        obj.SetActive(true);
        ScaleRequest(obj, Vector3.Zero, 1f, EaseType.easeInBack, LoopType.none, null, null, null);
    }

    private static void PopUp(GameObject obj, float startScale, float endScale, float time, GameObject? receiver,
        string? onComplete, int? paramInt)
    {
        obj.SetActive(true);
        obj.Transform.LocalScale = new Vector3(startScale);
        ScaleRequest(obj, new Vector3(endScale), time, EaseType.spring, LoopType.none, receiver, onComplete, paramInt);
    }

    private static void ScaleRequest(GameObject obj, Vector3 target, float time, EaseType ease, LoopType loop,
        GameObject? receiver, string? onComplete, int? paramInt) =>
        Tween.ScaleTo(obj, new TweenRequest
        {
            Target = target, Duration = time, Ease = ease, Loop = loop,
            OnComplete = onComplete, OnCompleteTarget = receiver, OnCompleteParam = paramInt,
        });

    // ---- Rotate family: world angles, the library's default easing ----

    /// <summary>Takes the start object's angles at once and turns to the end object's angles.</summary>
    public static void RotateTo(this GameObject obj, GameObject startRotation, GameObject endRotation, float time) =>
        Turn(obj, startRotation, endRotation.Transform.EulerAngles, time, null, null, null);

    public static void RotateTo(this GameObject obj, GameObject startRotation, GameObject endRotation, float time,
        GameObject ScriptRef, string onComplete) =>
        Turn(obj, startRotation, endRotation.Transform.EulerAngles, time, ScriptRef, onComplete, null);

    public static void RotateTo(this GameObject obj, GameObject startRotation, GameObject endRotation, float time,
        GameObject ScriptRef, string onComplete, int paramInt) =>
        Turn(obj, startRotation, endRotation.Transform.EulerAngles, time, ScriptRef, onComplete, paramInt);

    // Kept for scene content: no scene of ours calls it yet.
    /// <summary>Turns to <paramref name="endRotation"/> degrees about z, keeping the start object's tilt.</summary>
    public static void RotateToZ(this GameObject obj, GameObject startRotation, float endRotation, float time)
    {
        var start = startRotation.Transform.EulerAngles;
        Turn(obj, startRotation, start with { Z = endRotation }, time, null, null, null);
    }

    private static void Turn(GameObject obj, GameObject startRotation, Vector3 target, float time, GameObject? receiver,
        string? onComplete, int? paramInt)
    {
        obj.Transform.EulerAngles = startRotation.Transform.EulerAngles;
        Tween.RotateTo(obj, new TweenRequest
        {
            Target = target, Duration = time, OnComplete = onComplete, OnCompleteTarget = receiver, OnCompleteParam = paramInt,
        });
    }

    // ---- Value family ----

    /// <summary>Hands the numbers from <paramref name="fromValue"/> to <paramref name="toValue"/> to
    /// <paramref name="onUpdate"/> every frame, then calls <paramref name="onComplete"/>; the object only hosts it.</summary>
    public static void ValueUpdate(this GameObject obj, float fromValue, float toValue, float time, GameObject ScriptRef,
        string onUpdate, string onComplete) =>
        Tween.ValueTo(obj, new TweenRequest
        {
            From = fromValue, To = toValue, Duration = time, Ease = EaseType.linear,
            OnUpdate = onUpdate, OnUpdateTarget = ScriptRef, OnComplete = onComplete, OnCompleteTarget = ScriptRef,
        });

    public static void ValueUpdate(this GameObject obj, float fromValue, float toValue, float time, GameObject ScriptRef,
        string onUpdate) =>
        Tween.ValueTo(obj, new TweenRequest
        {
            From = fromValue, To = toValue, Duration = time, Ease = EaseType.linear,
            OnUpdate = onUpdate, OnUpdateTarget = ScriptRef,
        });

    // ---- Fades and the hint hand ----

    /// <summary>Shows the object and cross-fades its image's rendered alpha on real time, whatever the time scale.</summary>
    public static void FadeTo(this GameObject obj, float startVal, float endVal, float time)
    {
        obj.SetActive(true);
        if (obj.GetComponent<Image>() is not { } image) return;
        image.RenderAlpha = startVal;
        image.CrossFadeAlpha(endVal, time, ignoreTimeScale: true);
    }

    public static void FadeTo(this IEnumerable<GameObject> obj, float startVal, float endVal, float time)
    {
        foreach (var go in obj) go.FadeTo(startVal, endVal, time);
    }

    // Kept for scene content: no scene of ours calls it yet.
    /// <summary>Stops the hand's sweep where it is and hides it; showing it again does not restart the sweep.</summary>
    public static void HideHand(this GameObject obj)
    {
        Tween.Stop(obj);
        obj.SetActive(false);
    }

    // Kept for scene content: no scene of ours calls it yet.
    /// <summary>Parks the hint hand at its usual corner of the screen, hidden.</summary>
    public static void HAdHideAndSetDefaultPos(this GameObject obj) => obj.HAdHideAndSetPos(new Vector2(-370f, -180f));

    public static void HAdHideAndSetPos(this GameObject obj, Vector2 pos)
    {
        if (obj.GetComponent<RectTransform>() is { } rect) rect.AnchoredPosition = pos;
        obj.SetActive(false);
    }

    // ---- Visibility and touch input ----

    /// <summary>Lets the object and everything below it take touches and work, or not.</summary>
    public static void EnableDrag(this GameObject obj, bool mode)
    {
        var group = GroupOf(obj);
        group.Interactable = mode;
        group.BlocksRaycasts = mode;
    }

    public static void EnableDrag(this GameObject[] obj, bool mode)
    {
        foreach (var go in obj) go.EnableDrag(mode);
    }

    /// <summary>Shows and enables the object's group, or hides and disables it; shown, it also stops listening to
    /// the groups above it.</summary>
    public static void VisibleObj(this GameObject obj, bool mode)
    {
        SetVisible(obj, mode);
        GroupOf(obj).IgnoreParentGroups = mode;
    }

    /// <summary>As the single form, except that each element keeps its way with the groups above it.</summary>
    public static void VisibleObj(this GameObject[] obj, bool mode)
    {
        foreach (var go in obj) SetVisible(go, mode);
    }

    private static void SetVisible(GameObject obj, bool mode)
    {
        var group = GroupOf(obj);
        group.Alpha = mode ? 1f : 0f;
        group.Interactable = mode;
        group.BlocksRaycasts = mode;
    }

    private static CanvasGroup GroupOf(GameObject obj) => obj.GetComponent<CanvasGroup>() ?? obj.AddComponent<CanvasGroup>();

    /// <summary>The group alpha; an object without a group shows fully.</summary>
    public static float getAlpha(this GameObject obj) => obj.GetComponent<CanvasGroup>()?.Alpha ?? 1f;

    /// <summary>The sum of the group alphas, not their mean: n fully shown objects give n.</summary>
    public static float getAlpha(this GameObject[] obj) => obj.Sum(go => go.getAlpha());

    /// <summary>For objects that already have a group; others are left alone.</summary>
    public static void setAlpha(this GameObject obj, float alpha)
    {
        if (obj.GetComponent<CanvasGroup>() is { } group) group.Alpha = alpha;
    }

    public static void setAlpha(this GameObject[] obj, float alpha)
    {
        foreach (var go in obj) go.setAlpha(alpha);
    }

    // Kept for scene content: no scene of ours calls it yet.
    public static void SetRenderAlpha(this GameObject obj, float value)
    {
        if (obj.GetComponent<Image>() is { } image) image.RenderAlpha = value;
    }

    /// <summary>The chosen reading of the single form: the same as one element of the array form.</summary>
    public static void Active(this GameObject obj, bool mode) => obj.SetActive(mode);

    /// <summary>Empty slots are skipped.</summary>
    public static void Active(this GameObject?[] obj, bool mode)
    {
        foreach (var go in obj) go?.SetActive(mode);
    }

    // Kept for scene content: no scene of ours calls it yet.
    /// <summary>Puts the object on the target, shows or hides it, and lets the target take touches again.</summary>
    public static void SetPositionAndVisible(this GameObject obj, GameObject targetObj, bool visible)
    {
        obj.Transform.Position = targetObj.Transform.Position;
        obj.SetActive(visible);
        targetObj.EnableDrag(true);
    }

    // ---- Sprites, colours and fills of the object's image ----

    /// <summary>Shows <paramref name="spr"/> at its own size times <paramref name="ratio"/>.</summary>
    public static GameObject SetSprite(this GameObject obj, Sprite spr, float ratio, bool visible)
    {
        ShowSprite(obj, spr, ratio);
        obj.SetActive(visible);
        return obj;
    }

    public static GameObject[] SetSprite(this GameObject[] obj, Sprite spr, float ratio, bool visible)
    {
        foreach (var go in obj) go.SetSprite(spr, ratio, visible);
        return obj;
    }

    // Kept for scene content: no scene of ours calls it yet.
    /// <summary>Swaps the sprite and sizes the image to it at a hundred canvas units per world unit.</summary>
    public static GameObject ChangSprite(this GameObject obj, Sprite spr)
    {
        ShowSprite(obj, spr, Sprite.PixelsPerUnit);
        return obj;
    }

    private static void ShowSprite(GameObject obj, Sprite spr, float ratio)
    {
        if (obj.GetComponent<Image>() is not { } image) return;
        image.Sprite = spr;
        var rect = image.RectTransform;
        rect.SetSize(0, spr.Size.X * ratio);
        rect.SetSize(1, spr.Size.Y * ratio);
    }

    // Kept for scene content: no scene of ours calls it yet.
    public static Sprite? GetSprite(this GameObject obj) => obj.GetComponent<Image>()?.Sprite;

    // Kept for scene content: no scene of ours calls it yet.
    public static void SetColor(this GameObject obj, Color targetColor)
    {
        if (obj.GetComponent<Image>() is { } image) image.Color = targetColor;
    }

    // Kept for scene content: no scene of ours calls it yet.
    public static Color GetColor(this GameObject obj) => obj.GetComponent<Image>()?.Color ?? Color.White;

    // Kept for scene content: no scene of ours calls it yet.
    public static void FillValue(this GameObject obj, float fillValue) => obj.SetFill(fillValue);

    public static void SetFill(this GameObject obj, float fillValue)
    {
        if (obj.GetComponent<Image>() is { } image) image.FillAmount = fillValue;
    }

    // Kept for scene content: no scene of ours calls it yet.
    public static float GetFill(this GameObject obj) => obj.GetComponent<Image>()?.FillAmount ?? 0f;

    // Kept for scene content: no scene of ours calls it yet.
    public static void SetPivot(this GameObject obj, GameObject targetObj)
    {
        if (targetObj.GetComponent<RectTransform>() is { } source) RectTransform.Of(obj).Pivot = source.Pivot;
    }

    // ---- Position, rotation, scale ----

    public static void SetPosition(this GameObject obj, Vector3 Pos) => obj.Transform.Position = Pos;

    public static void SetPosition(this GameObject obj, float posX, float posY, float posZ) =>
        obj.Transform.Position = new Vector3(posX, posY, posZ);

    public static void SetPosition(this GameObject obj, GameObject targetObj) =>
        obj.Transform.Position = targetObj.Transform.Position;

    public static void SetLocalPosition(this GameObject obj, Vector3 Pos) => obj.Transform.LocalPosition = Pos;

    public static void SetLocalPosition(this GameObject obj, float posX, float posY, float posZ) =>
        obj.Transform.LocalPosition = new Vector3(posX, posY, posZ);

    public static void SetLocalPosition(this GameObject obj, GameObject targetObj) =>
        obj.Transform.LocalPosition = targetObj.Transform.LocalPosition;

    // Kept for scene content: no scene of ours calls it yet.
    public static Vector3 GetPosition(this GameObject obj) => obj.Transform.Position;

    // Kept for scene content: no scene of ours calls it yet.
    public static Vector3 GetLocalPosition(this GameObject obj) => obj.Transform.LocalPosition;

    // Kept for scene content: no scene of ours calls it yet.
    /// <summary>Shifts the world position in the plane; depth stays.</summary>
    public static void ObjectOffset(this GameObject obj, float x, float y) =>
        obj.Transform.Position += new Vector3(x, y, 0f);

    public static void SetRotation(this GameObject obj, float rotValueX, float rotValueY, float rotValueZ) =>
        obj.Transform.EulerAngles = new Vector3(rotValueX, rotValueY, rotValueZ);

    public static void SetRotation(this GameObject obj, GameObject targetObj) =>
        obj.Transform.EulerAngles = targetObj.Transform.EulerAngles;

    public static void SetScale(this GameObject obj, float scaleValue) => obj.Transform.LocalScale = new Vector3(scaleValue);

    public static void SetScale(this GameObject obj, float scaleValueX, float scaleValueY, float scaleValueZ) =>
        obj.Transform.LocalScale = new Vector3(scaleValueX, scaleValueY, scaleValueZ);

    public static void SetScale(this GameObject obj, GameObject targetObj) =>
        obj.Transform.LocalScale = targetObj.Transform.LocalScale;

    public static Vector3 GetScale(this GameObject obj) => obj.Transform.LocalScale;

    /// <summary>The component-wise sum of the local scales.</summary>
    public static Vector3 GetScale(this GameObject[] obj) =>
        obj.Aggregate(Vector3.Zero, (sum, go) => sum + go.Transform.LocalScale);

    // ---- Pointer and geometry ----

    // Kept for scene content: no scene of ours calls it yet.
    /// <summary>Puts the object under the pointer, as the camera named "Main Camera" sees it, 100 units in front of it.</summary>
    public static void getMousePosition(this GameObject obj)
    {
        var camera = GameObject.Find("Main Camera")?.GetComponent<Camera>();
        if (camera is null) return;
        var pointer = Input.MousePosition;
        obj.Transform.Position = camera.ScreenToWorldPoint(new Vector3(pointer.X, pointer.Y, 100f));
    }

    // Kept for scene content: no scene of ours calls it yet.
    /// <summary>Distance in the plane; depth is ignored.</summary>
    public static float getDistance(this GameObject obj, GameObject targetObj)
    {
        var a = obj.Transform.Position;
        var b = targetObj.Transform.Position;
        return Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
    }

    // Kept for scene content: no scene of ours calls it yet.
    /// <summary>True when the two are strictly closer than the given reach on both axes.</summary>
    public static bool CheckHit(this GameObject obj, GameObject targetObj, float maxX, float maxY)
    {
        var a = obj.Transform.Position;
        var b = targetObj.Transform.Position;
        return MathF.Abs(b.X - a.X) < maxX && MathF.Abs(b.Y - a.Y) < maxY;
    }

    /// <summary>Where <paramref name="Value"/> lies in the range, as a fraction; the object is not used.</summary>
    public static float SetRange(this GameObject obj, float Value, float orgStartLimit, float orgEndLimit) =>
        (Value - orgStartLimit) / (orgEndLimit - orgStartLimit);

    /// <summary>Maps <paramref name="Value"/> from the first range onto the second; the object is not used.</summary>
    public static float SetRange(this GameObject obj, float Value, float orgStartLimit, float orgEndLimit,
        float newStartLimit, float newEndLimit) =>
        (Value - orgStartLimit) * (newEndLimit - newStartLimit) / (orgEndLimit - orgStartLimit) + newStartLimit;

    // ---- Children, names, animation and effects ----

    /// <summary>Element i of the array becomes child i of the group.</summary>
    public static void getObjectsFromGroup(this GameObject[] obj, GameObject objGroup) => CopyChildren(objGroup, obj);

    /// <summary>Element i of the array becomes child i of the object.</summary>
    public static void getObjectsFromGroup(this GameObject obj, GameObject[] objArr) => CopyChildren(obj, objArr);

    private static void CopyChildren(GameObject group, GameObject[] into)
    {
        var t = group.Transform;
        for (var i = 0; i < t.ChildCount; i++) into[i] = t.GetChild(i).GameObject;
    }

    public static int Length(this GameObject obj) => obj.Transform.ChildCount;

    // Kept for scene content: no scene of ours calls it yet.
    /// <summary>True when the name reads as a whole number: an optional sign and decimal digits.</summary>
    public static bool NameCheck(this GameObject obj) =>
        System.Text.RegularExpressions.Regex.IsMatch(obj.Name, "^[+-]?[0-9]+$");

    /// <summary>Shows or hides the object, switches its animator on and plays the state from its beginning.</summary>
    public static void Play(this GameObject obj, string StateName, bool Visible)
    {
        obj.SetActive(Visible);
        if (obj.GetComponent<Animator>() is not { } animator) return;
        animator.Enabled = true;
        animator.Play(StateName);
    }

    public static void EnableAnimation(this GameObject obj, bool mode)
    {
        if (obj.GetComponent<Animator>() is { } animator) animator.Enabled = mode;
    }

    public static void EnableAnimation(this GameObject[] obj, bool mode)
    {
        foreach (var go in obj) go.EnableAnimation(mode);
    }

    // Kept for scene content: no scene of ours calls it yet.
    /// <summary>Plays the scene's "Reward Particle" burst where the object stands.</summary>
    public static void PlayRewardParticle(this GameObject obj)
    {
        var reward = GameObject.Find("Reward Particle");
        if (reward is null) return;
        reward.Transform.Position = obj.Transform.Position;
        reward.GetComponent<ParticleSystem>()?.Play();
    }

    // ---- Arrays of integers and flags ----

    // Kept for scene content: no scene of ours calls it yet.
    /// <summary>A random order of 0 .. n-1 in the first n elements, n being <paramref name="maxN"/> or, when that is
    /// 0, the array's length.</summary>
    public static int[] GenerateRandArray(this int[] ary, int maxN)
    {
        var n = maxN == 0 ? ary.Length : maxN;
        DrawInto(ary, Enumerable.Range(0, Math.Max(0, n)).ToList());
        return ary;
    }

    // Kept for scene content: no scene of ours calls it yet.
    /// <summary>The array's own values in a random order.</summary>
    public static int[] ShuffleArray(this int[] ary)
    {
        DrawInto(ary, ary.ToList());
        return ary;
    }

    /// <summary>Every order equally likely: each place in turn takes a uniform draw from what is left.</summary>
    private static void DrawInto(int[] ary, List<int> pool)
    {
        for (var i = 0; pool.Count > 0; i++)
        {
            var pick = Random.Range(0, pool.Count);
            ary[i] = pool[pick];
            pool.RemoveAt(pick);
        }
    }

    // Kept for scene content: no scene of ours calls it yet.
    public static void BoolControl(this bool[] obj, bool mode) => Array.Fill(obj, mode);

    // Kept for scene content: no scene of ours calls it yet.
    /// <summary>Flag i is set unless character i is '0'; flags past the string's end keep their value.</summary>
    public static bool[] CheckLevels(this bool[] obj, string str)
    {
        for (var i = 0; i < str.Length; i++) obj[i] = str[i] != '0';
        return obj;
    }
}
