/*
 * Checks that CodeWarmUp compiles a type's methods ahead of use and returns how many it compiled,
 * while the static counter in Screen shows that no body ran.
 */
using Mazewalk.Engine.Platform;

namespace Mazewalk.Engine.Tests.Platform;

// Compiling a screen's code ahead must never run any of it.
public class CodeWarmUpTests
{
    private sealed class Screen
    {
        public static int Runs;
        public void Open() => Runs++;
        public Func<int> Later() => () => ++Runs;
        public System.Collections.Generic.IEnumerable<int> Steps() { Runs++; yield return Runs; }
    }

    private sealed class Holder<T>
    {
        public T? Value { get; set; }
    }

    [Fact]
    public void Every_method_with_its_lambdas_and_iterators_is_compiled_and_none_is_run()
    {
        var compiled = CodeWarmUp.Prepare(typeof(Screen));

        // Open, Later, Steps, the constructors, the lambda and the iterator's own methods.
        Assert.True(compiled >= 8, $"only {compiled} methods were compiled");
        Assert.Equal(0, Screen.Runs);
    }

    [Fact]
    public async Task Open_generic_types_are_left_to_the_first_call_and_a_type_is_compiled_once_a_run()
    {
        // An open generic type has no type argument to compile for, so the count is 0, while
        // Holder of int can be compiled.
        Assert.Equal(0, CodeWarmUp.Prepare(typeof(Holder<>)));
        Assert.True(CodeWarmUp.Prepare(typeof(Holder<int>)) > 0);

        await CodeWarmUp.InBackground(typeof(Holder<string>)).WaitAsync(TimeSpan.FromSeconds(30));
        // Not awaited on purpose: the second request must come back already finished.
        Assert.True(CodeWarmUp.InBackground(typeof(Holder<string>)).IsCompleted, "a type asked for again was compiled again");
    }
}
