/*
 * Checks the quiz's question generator by drawing many questions from fixed seeds. Each test seeds
 * Random, asks the GameManager for a question through ChooseOperator, CreateQuestion or SetText,
 * and inspects the four question slots and the answer labels. Read turns the screen back into
 * numbers by putting GOODANSWER where the question mark stands, and Holds then checks the
 * arithmetic independently of the quiz. Operators are codes 0 to 3 for plus, minus, times and
 * divide.
 */
using System.Globalization;
using Quorvane.MathGame;

namespace Quorvane.Game.Tests.MiniGames.Quiz;

/// <summary>The questions the quiz asks, drawn over many seeds at each level, and the answers it offers.</summary>
public class QuestionTests
{
    private const int Seeds = 150;

    /// <summary>
    /// Operator is a code from 0 to 3, and HiddenSlot counts the slots from left to right, so 1
    /// means that the sign is hidden.
    /// </summary>
    private sealed record Shown(int A, int Operator, int B, int Result, int HiddenSlot, string[] Labels);

    /// <summary>Reads the question as the screen shows it, filling the hidden slot with the quiz's right answer.</summary>
    private static Shown Read(GameManager quiz)
    {
        Text[] slots = [quiz.questionNumber1, quiz.questionOperator, quiz.questionNumber2, quiz.questionResult];
        var hidden = Array.FindIndex(slots, s => s.Value == "?");
        Assert.Equal(1, slots.Count(s => s.Value == "?"));
        // GOODANSWER is an operator code when the sign is hidden and a plain number otherwise: for
        // "7 ? 5 = 12" it is 0. A sign that isn't in the list gives -1, which Holds rejects.
        int Value(int i) => i == hidden ? quiz.GOODANSWER
            : i == 1 ? Array.IndexOf(["+", "-", "x", "÷"], slots[i].Value)
            : int.Parse(slots[i].Value, CultureInfo.InvariantCulture);
        return new Shown(Value(0), Value(1), Value(2), Value(3), hidden, quiz.reponses.Select(r => r.Value).ToArray());
    }

    /// <summary>
    /// Division is tested by multiplying back, so a remainder counts as false: 7 ÷ 2 = 3 fails
    /// because 2 times 3 is 6.
    /// </summary>
    private static bool Holds(int a, int op, int b, int result) => op switch
    {
        0 => a + b == result,
        1 => a - b == result,
        2 => a * b == result,
        3 => b != 0 && a == b * result,
        _ => false,
    };

    /// <summary>The largest result a level may ask for.</summary>
    private static int MaxResult(int level) => level <= 2 ? 9 : level <= 4 ? 50 : 99;

    [Theory]
    [InlineData(1, 2)]
    [InlineData(2, 3)]
    [InlineData(3, 3)]
    [InlineData(4, 4)]
    [InlineData(7, 4)]
    [InlineData(8, 4)]
    [InlineData(12, 4)]
    [InlineData(21, 4)]
    public void Every_question_of_a_level_is_true_in_range_and_offers_four_different_answers_with_the_right_one(
        int level, int operators)
    {
        var f = QuizFixture.Start();
        var quiz = f.Quiz;
        quiz.level = level;
        var seen = new HashSet<int>();
        Shown? previous = null;
        for (var seed = 1; seed <= Seeds; seed++)
        {
            // The generator is reseeded for each question while the quiz object stays the same, so
            // the check against repeats relies on the quiz remembering its last question.
            Random.InitState(seed);
            quiz.ChooseOperator();
            var q = Read(quiz);
            seen.Add(q.Operator);
            Assert.True(Holds(q.A, q.Operator, q.B, q.Result), $"level {level}, seed {seed}: {q}");
            Assert.InRange(q.Result, 1, MaxResult(level));
            Assert.True(q.A > 0 && q.B > 0, $"level {level}, seed {seed}: {q}");
            // With the sign hidden, 2 ? 2 = 4 would have two right answers, plus and times.
            Assert.False(q.Operator is 0 or 2 && q.A == 2 && q.B == 2, "2 and 2 make 4 both ways");
            Assert.False(previous is not null && (previous.A, previous.Operator, previous.B) == (q.A, q.Operator, q.B),
                $"level {level}, seed {seed}: {q} twice in a row");
            previous = q;

            Assert.Equal(4, q.Labels.Distinct().Count());
            if (q.HiddenSlot == 1)
            {
                Assert.Equal(["+", "-", "x", "÷"], q.Labels);
                // Only the operator shown as right makes the sentence true.
                Assert.Single(Enumerable.Range(0, 4), op => Holds(q.A, op, q.B, q.Result));
            }
            else
            {
                var numbers = q.Labels.Select(l => int.Parse(l, CultureInfo.InvariantCulture)).ToArray();
                Assert.Equal(numbers.Order(), numbers);
                Assert.Contains(quiz.GOODANSWER, numbers);
                // The upper bound leaves room for small answers: when the answer is 1 the limit is
                // 4, which the labels 1 to 4 need.
                Assert.All(numbers, n => Assert.InRange(n, 1, 2 * quiz.GOODANSWER + 2));
            }
        }
        // Exactly the first so many operators may appear, and each must turn up at least once. At
        // level 1 that means plus and minus but neither of the others.
        Assert.Equal(Enumerable.Range(0, operators), seen.Order());
    }

    [Fact]
    public void A_division_at_level_four_divides_a_multiple_of_four_to_six_down_to_three()
    {
        var f = QuizFixture.Start();
        f.Quiz.level = 4;
        var divisors = new HashSet<int>();
        for (var seed = 1; seed <= Seeds; seed++)
        {
            Random.InitState(seed);
            f.Quiz.CreateQuestion(3);
            // The result is fixed at 3 and the dividend is built from the divisor, as in 12 ÷ 4,
            // 15 ÷ 5 and 18 ÷ 6.
            Assert.Equal((3 * f.Quiz._number2, 3), (f.Quiz._number1, f.Quiz._result));
            divisors.Add(f.Quiz._number2);
        }
        Assert.Equal([4, 5, 6], divisors.Order());
    }

    [Fact]
    public void With_one_as_the_answer_the_buttons_read_one_to_four()
    {
        var f = QuizFixture.Start();
        var numberHidden = 0;
        for (var seed = 1; seed <= 40; seed++)
        {
            Random.InitState(seed);
            // The arguments are both numbers, the operator code and the result, here 1 x 1 = 1.
            // Whichever number is hidden, the answer is 1.
            f.Quiz.SetText(1, 1, 2, 1);
            if (f.Quiz.questionOperator.Value == "?") continue;
            numberHidden++;
            Assert.Equal(["1", "2", "3", "4"], f.Labels);
        }
        // Guards against a run in which every seed hid the sign and no labels were compared.
        Assert.True(numberHidden > 0);
    }

    [Fact]
    public void Only_the_hidden_slot_wears_its_mark_and_sign_labels_get_their_sizes()
    {
        var f = QuizFixture.Start();
        Text[] slots = [f.Quiz.questionNumber1, f.Quiz.questionOperator, f.Quiz.questionNumber2, f.Quiz.questionResult];
        var hiddenSeen = new HashSet<int>();
        for (var seed = 1; seed <= 40; seed++)
        {
            Random.InitState(seed);
            f.Quiz.SetText(7, 5, 0, 12);
            for (var i = 0; i < slots.Length; i++)
            {
                var hidden = slots[i].Value == "?";
                if (hidden) hiddenSeen.Add(i);
                Assert.Equal(hidden, slots[i].Transform.Parent!.Find("Selected")!.GameObject.ActiveSelf);
            }
            // When the sign is hidden the buttons show signs, and plus and minus are set larger
            // than times and divide. Number labels must go back to 90 after such a question.
            int[] sizes = f.Quiz.questionOperator.Value == "?" ? [130, 130, 90, 90] : [90, 90, 90, 90];
            Assert.Equal(sizes, f.Quiz.reponses.Select(r => r.FontSize));
        }
        Assert.Equal([0, 1, 2, 3], hiddenSeen.Order());
    }

    /// <summary>
    /// Codes just outside 0 to 3 must give an empty string and not throw.
    /// </summary>
    [Theory]
    [InlineData(0, "+")]
    [InlineData(1, "-")]
    [InlineData(2, "x")]
    [InlineData(3, "÷")]
    [InlineData(4, "")]
    [InlineData(-1, "")]
    public void Operator_codes_read_as_their_signs(int code, string sign) => Assert.Equal(sign, GameManager.GetOperator(code));
}
