namespace Vondral.Utils;

// A function with its stored arguments. Structs behind a generic constraint: making and running a
// delayed call boxes nothing and needs no closure.
interface IDelayedCall
{
    void Invoke();
}

readonly struct DelayedCall0(DelayedFunction function) : IDelayedCall
{
    public void Invoke() => function();
}

readonly struct DelayedCall1<T1>(DelayedFunction<T1> function, T1 arg1) : IDelayedCall
{
    public void Invoke() => function(arg1);
}

readonly struct DelayedCall2<T1, T2>(DelayedFunction<T1, T2> function, T1 arg1, T2 arg2) : IDelayedCall
{
    public void Invoke() => function(arg1, arg2);
}

readonly struct DelayedCall3<T1, T2, T3>(DelayedFunction<T1, T2, T3> function, T1 arg1, T2 arg2, T3 arg3) : IDelayedCall
{
    public void Invoke() => function(arg1, arg2, arg3);
}
