// The tip's search written natively, to measure the game's own search against: the same packed position
// keys, the same visited table handed from one search to the next, the same order of moves, the same cuts
// and the same counters. It reads boards from a file, then board numbers from its input, one at a time:
// it searches that board a number of times and prints its times and what the search found, so the game's
// harness can time both sides board by board and check that they give the same answers.
//
// The file, whitespace separated: the number of boards, then per board how many times to search it, its
// tube capacity, its tube count and per tube its piece count and types, bottom first. Each board number
// read is answered with one line:
//   <board> <fastest ns> <median ns> <answer or none> <recursions> <deepest level> <level> <visited count>
#include <algorithm>
#include <chrono>
#include <cstdint>
#include <cstdio>
#include <cstdlib>
#include <string>
#include <vector>

namespace {

using Clock = std::chrono::steady_clock;

// One position: the tubes as fixed rows of slots, with what the moves ask of a tube kept per tube.
struct Board {
    int tubes = 0;
    int capacity = 0;
    std::vector<uint8_t> slots;    // tube t, slot s (from the bottom) at t * capacity + s
    std::vector<int> count;
    std::vector<int> topRun;   // length of the top run of one type
    std::vector<int> topType;
    std::vector<uint8_t> resolved;

    int at(int tube, int slot) const { return slots[tube * capacity + slot]; }
    bool empty(int t) const { return count[t] == 0; }
    bool full(int t) const { return count[t] == capacity; }
    bool allSame(int t) const { return topRun[t] == count[t]; }

    // Used only to load a board: one piece onto a tube.
    void push(int t, int type) {
        topRun[t] = count[t] > 0 && at(t, count[t] - 1) == type ? topRun[t] + 1 : 1;
        slots[t * capacity + count[t]++] = type;
        topType[t] = type;
        resolved[t] = full(t) && allSame(t);
    }

    // The top `amount` pieces of one type from one tube onto another that is empty or shows that type.
    void shift(int from, int to, int amount) {
        int type = topType[from];
        std::copy_n(&slots[from * capacity + count[from] - amount], amount, &slots[to * capacity + count[to]]);
        topRun[to] = count[to] > 0 && topType[to] == type ? topRun[to] + amount : amount;
        topType[to] = type;
        count[to] += amount;
        resolved[to] = count[to] == capacity && topRun[to] == capacity;
        count[from] -= amount;
        resolved[from] = false;
        topRun[from] -= amount;
        if (topRun[from] == 0 && count[from] > 0) {
            int top = from * capacity + count[from] - 1;
            topType[from] = slots[top];
            int run = 1;
            while (run < count[from] && slots[top - run] == topType[from])
                run++;
            topRun[from] = run;
        }
    }

    bool isResolved() const {
        for (int t = 0; t < tubes; t++)
            if (!empty(t) && !resolved[t])
                return false;
        return true;
    }
};

struct Move {
    int from, to, amount;
};

// Every slot of every tube in board order, bottom first, as its type plus one, packed into 64-bit words.
struct PositionKey {
    int slotBits = 0, slotsPerWord = 0, capacity = 0, words = 0;

    explicit PositionKey(const Board& board) {
        int largest = 0;
        for (int t = 0; t < board.tubes; t++)
            for (int s = 0; s < board.count[t]; s++)
                largest = std::max(largest, board.at(t, s));
        slotBits = 64 - __builtin_clzll(static_cast<uint64_t>(largest) + 1);
        slotsPerWord = 64 / slotBits;
        capacity = board.capacity;
        words = (board.tubes * capacity + slotsPerWord - 1) / slotsPerWord;
    }

    void write(const Board& board, uint64_t* key) const {
        // A word is full when its shift reaches the bits of all its slots.
        int wordBits = slotBits * slotsPerWord;
        uint64_t word = 0;
        int shift = 0, next = 0;
        for (int t = 0; t < board.tubes; t++) {
            int n = board.count[t], row = t * capacity;
            for (int s = 0; s < capacity; s++) {
                if (s < n)
                    word |= (static_cast<uint64_t>(board.slots[row + s]) + 1) << shift;
                shift += slotBits;
                if (shift == wordBits) {
                    key[next++] = word;
                    word = 0;
                    shift = 0;
                }
            }
        }
        if (shift > 0)
            key[next] = word;
    }
};

uint64_t rotl(uint64_t x, int r) { return (x << r) | (x >> (64 - r)); }

uint32_t hashOf(const uint64_t* key, int words) {
    uint64_t hash = 0x9E3779B97F4A7C15ULL;
    for (int i = 0; i < words; i++)
        hash = rotl((hash ^ key[i]) * 0xFF51AFD7ED558CCDULL, 29);
    hash = (hash ^ (hash >> 33)) * 0xC4CEB9FE1A85EC53ULL;
    return static_cast<uint32_t>(hash ^ (hash >> 33));
}

// Open addressing over flat arrays, at most half full; a removed position keeps its entry, marked absent.
class PositionTable {
    static constexpr int Absent = -1;
    static constexpr int StartingSlots = 1 << 12;

    int words = 0;
    std::vector<int> slots = std::vector<int>(StartingSlots);   // entry + 1; 0 for a free slot
    std::vector<uint64_t> keys;
    std::vector<int> moves = std::vector<int>(StartingSlots / 2);
    std::vector<uint32_t> hashes = std::vector<uint32_t>(StartingSlots / 2);
    std::vector<int> slotOfEntry = std::vector<int>(StartingSlots / 2);
    int entries = 0;

public:
    int count = 0;

    void reset(int keyWords) {
        words = keyWords;
        for (int e = 0; e < entries; e++)
            slots[slotOfEntry[e]] = 0;
        if (keys.size() < moves.size() * words)
            keys.resize(moves.size() * words);
        entries = 0;
        count = 0;
    }

    bool tryGet(const uint64_t* key, uint32_t hash, int& value) const {
        int e = find(key, hash);
        value = e < 0 ? 0 : moves[e];
        return e >= 0 && value != Absent;
    }

    void set(const uint64_t* key, uint32_t hash, int value) {
        int e = find(key, hash);
        if (e < 0)
            e = add(key, hash);
        if (moves[e] == Absent)
            count++;
        moves[e] = value;
    }

    void remove(const uint64_t* key, uint32_t hash) {
        int e = find(key, hash);
        if (e >= 0 && moves[e] != Absent) {
            moves[e] = Absent;
            count--;
        }
    }

private:
    int find(const uint64_t* key, uint32_t hash) const {
        int mask = static_cast<int>(slots.size()) - 1;
        for (int s = static_cast<int>(hash) & mask;; s = (s + 1) & mask) {
            int e = slots[s] - 1;
            if (e < 0)
                return -1;
            if (hashes[e] == hash && std::equal(key, key + words, keys.data() + static_cast<size_t>(e) * words))
                return e;
        }
    }

    int add(const uint64_t* key, uint32_t hash) {
        if ((entries + 1) * 2 > static_cast<int>(slots.size()))
            grow();
        int e = entries++;
        std::copy(key, key + words, keys.data() + static_cast<size_t>(e) * words);
        hashes[e] = hash;
        moves[e] = Absent;
        place(e);
        return e;
    }

    void grow() {
        slots.assign(slots.size() * 2, 0);
        size_t half = slots.size() / 2;
        if (keys.size() < half * words)
            keys.resize(half * words);
        moves.resize(half);
        hashes.resize(half);
        slotOfEntry.resize(half);
        for (int e = 0; e < entries; e++)
            place(e);
    }

    void place(int e) {
        int mask = static_cast<int>(slots.size()) - 1;
        int s = static_cast<int>(hashes[e]) & mask;
        while (slots[s] != 0)
            s = (s + 1) & mask;
        slots[s] = e + 1;
        slotOfEntry[e] = s;
    }
};

// Handed from one search to the next, as the game does.
PositionTable spareTable;

struct Cursor {
    int from = 0;
    int nextTo = -1;
};

class TipSearch {
public:
    int recursions = 0;
    long long msLimit = 0;
    int level = 0;
    int maxLevel = 0;
    long long hardLimitMs = 10000;
    std::vector<Move> answer;
    bool answered = false;
    int visitedCount = 0;

    void solve(const Board& start, long long limitMs) {
        msLimit = limitMs;
        auto started = Clock::now();
        budgetEnd = started + std::chrono::milliseconds(limitMs);
        hardEnd = started + std::chrono::milliseconds(hardLimitMs);
        recursions = 0;
        answered = false;
        answer.clear();
        board = start;
        history.clear();
        PositionKey keys(board);
        key.assign(keys.words, 0);
        spareTable.reset(keys.words);
        search(keys);
        visitedCount = spareTable.count;
    }

private:
    Board board;
    std::vector<Move> history;
    std::vector<uint64_t> key;
    std::vector<Cursor> path;
    Clock::time_point budgetEnd;
    Clock::time_point hardEnd;

    uint32_t keyOf(const PositionKey& keys) {
        keys.write(board, key.data());
        return hashOf(key.data(), keys.words);
    }

    void takeBack() {
        Move last = history.back();
        history.pop_back();
        board.shift(last.to, last.from, last.amount);
    }

    // The first other tube the top run of the source fills to the brim while keeping it of one type.
    int completingTarget(int from) const {
        if (board.empty(from) || board.resolved[from])
            return -1;
        int type = board.topType[from], needs = board.capacity - board.topRun[from];
        for (int t = 0; t < board.tubes; t++)
            if (t != from && !board.empty(t) && !board.full(t) && board.topType[t] == type && board.count[t] >= needs
                && board.allSame(t))
                return t;
        return -1;
    }

    // For a source with pieces and not resolved: a resolved tube is not filled, a tube of one type goes only
    // onto a tube of one type, and the type rule holds.
    bool accepts(int from, int to) const {
        if (from == to || board.resolved[to])
            return false;
        if (board.empty(to))
            return !board.allSame(from);
        if (board.allSame(from) && !board.allSame(to))
            return false;
        return !board.full(to) && board.topType[from] == board.topType[to];
    }

    // Sources in board order; for each its completing move alone when it has one, otherwise every accepted
    // target in board order.
    bool next(Cursor& c, int& from, int& to) const {
        for (int source = c.from; source < board.tubes; source++) {
            int target = c.nextTo;
            if (target < 0) {
                int completing = completingTarget(source);
                if (completing >= 0) {
                    c = Cursor{source, board.tubes};
                    from = source;
                    to = completing;
                    return true;
                }
                target = 0;
            }
            if (!board.resolved[source] && !board.empty(source))
                for (; target < board.tubes; target++)
                    if (accepts(source, target)) {
                        c = Cursor{source, target + 1};
                        from = source;
                        to = target;
                        return true;
                    }
            c.nextTo = -1;
        }
        c.from = board.tubes;
        return false;
    }

    bool enter(const PositionKey& keys, uint32_t hash, bool keyWritten) {
        level++;
        maxLevel = std::max(maxLevel, level);
        recursions++;
        if (answered) {
            bool budgetLeft = Clock::now() < budgetEnd;
            if (!budgetLeft || level > static_cast<int>(answer.size())) {
                level--;
                return false;
            }
        }
        if (!keyWritten)
            hash = keyOf(keys);
        spareTable.set(key.data(), hash, static_cast<int>(history.size()));
        return true;
    }

    // Makes the move; false when it was taken back because the position was reached as cheaply before.
    bool doMove(const PositionKey& keys, int from, int to, uint32_t& hash) {
        int amount = std::min(board.topRun[from], board.capacity - board.count[to]);
        board.shift(from, to, amount);
        history.push_back({from, to, amount});
        int moves = static_cast<int>(history.size());
        if (board.isResolved() && (!answered || moves < static_cast<int>(answer.size()))) {
            answer = history;
            answered = true;
        }
        hash = keyOf(keys);
        int count;
        if (spareTable.tryGet(key.data(), hash, count)) {
            if (moves >= count) {
                takeBack();
                return false;
            }
            spareTable.remove(key.data(), hash);
        }
        return true;
    }

    void search(const PositionKey& keys) {
        path.clear();
        if (enter(keys, 0, false))
            path.push_back(Cursor());
        while (!path.empty()) {
            if (Clock::now() >= hardEnd) {
                level -= static_cast<int>(path.size());
                return;
            }
            int from, to;
            if (!next(path.back(), from, to)) {
                level--;
                path.pop_back();
                if (!path.empty())
                    takeBack();
                continue;
            }
            uint32_t hash;
            if (!doMove(keys, from, to, hash))
                continue;
            if (enter(keys, hash, true))
                path.push_back(Cursor());
            else
                takeBack();
        }
    }
};

std::string movesText(const std::vector<Move>& moves) {
    std::string text;
    for (const Move& m : moves) {
        if (!text.empty())
            text += ',';
        text += '(' + std::to_string(m.from) + "->" + std::to_string(m.to) + ')';
    }
    return text;
}

}  // namespace

int main(int argc, char** argv) {
    if (argc < 3) {
        std::fprintf(stderr, "usage: %s BOARDS-FILE BUDGET-MS\n", argv[0]);
        return 2;
    }
    FILE* in = std::fopen(argv[1], "r");
    if (!in) {
        std::perror(argv[1]);
        return 1;
    }
    long long budget = std::atoll(argv[2]);
    int boardCount = 0;
    if (std::fscanf(in, "%d", &boardCount) != 1)
        return 1;
    std::vector<Board> boards(boardCount);
    std::vector<int> repeats(boardCount);
    for (int i = 0; i < boardCount; i++) {
        Board& b = boards[i];
        if (std::fscanf(in, "%d %d %d", &repeats[i], &b.capacity, &b.tubes) != 3 || repeats[i] < 1)
            return 1;
        b.slots.assign(static_cast<size_t>(b.tubes) * b.capacity, 0);
        b.count.assign(b.tubes, 0);
        b.topRun.assign(b.tubes, 0);
        b.topType.assign(b.tubes, 0);
        b.resolved.assign(b.tubes, 0);
        for (int t = 0; t < b.tubes; t++) {
            int n = 0;
            if (std::fscanf(in, "%d", &n) != 1)
                return 1;
            for (int i = 0; i < n; i++) {
                int type = 0;
                if (std::fscanf(in, "%d", &type) != 1)
                    return 1;
                b.push(t, type);
            }
        }
    }
    std::fclose(in);

    std::vector<long long> times;
    int i = 0;
    while (std::scanf("%d", &i) == 1 && i >= 0 && i < boardCount) {
        TipSearch last;
        times.assign(repeats[i], 0);
        for (int r = 0; r < repeats[i]; r++) {
            TipSearch search;  // one search object per tip, as the game makes
            auto begin = Clock::now();
            search.solve(boards[i], budget);
            times[r] = std::chrono::duration_cast<std::chrono::nanoseconds>(Clock::now() - begin).count();
            if (r == repeats[i] - 1)
                last = std::move(search);
        }
        std::sort(times.begin(), times.end());
        std::printf("%d %lld %lld %s %d %d %d %d\n", i, times[0], times[repeats[i] / 2],
            last.answered ? movesText(last.answer).c_str() : "none", last.recursions, last.maxLevel, last.level,
            last.visitedCount);
        std::fflush(stdout);
    }
    return 0;
}
