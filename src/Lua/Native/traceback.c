/*
 * The Lua stack of a running thread as text, for an error that the host logs while a script's
 * call runs: the form of the tracebacks that Lua errors carry ("stack traceback:", then a tab
 * and "source:line: in what" per level, the middle of a deep stack skipped). It is written into
 * the caller's buffer with lua_getstack and lua_getinfo only, so it allocates nothing and cannot
 * raise, and may be read from inside a host function. A function is named as the calling code
 * names it ("local 'log'", "field 'LogError'", a global as "function 'name'"): the search of the
 * loaded modules for a module's function ("function 'string.format'") that Lua's own traceback
 * makes would allocate and could run metamethods.
 */
#include <string.h>
#include "bridge.h"

/* As Lua's traceback: a stack deeper than both counts shows its first and last levels only. */
enum { FIRST_LEVELS = 10, LAST_LEVELS = 11 };

/* The text so far, cut where the buffer ends; it is not zero-terminated, its length is what counts. */
struct text {
    char *at;
    int used, room;
};

static void add(struct text *text, const char *part)
{
    size_t n = strlen(part), room = (size_t)(text->room - text->used);
    if (n > room) n = room;
    memcpy(text->at + text->used, part, n);
    text->used += (int)n;
}

static void addnumber(struct text *text, int n)
{
    char digits[12];
    int i = sizeof digits - 1;
    unsigned u = n < 0 ? 0u - (unsigned)n : (unsigned)n;
    digits[i] = '\0';
    do digits[--i] = (char)('0' + u % 10); while ((u /= 10) != 0);
    if (n < 0) digits[--i] = '-';
    add(text, digits + i);
}

/* The deepest level of L's stack, found by doubling and halving as lua_getstack only tests one. */
static int lastlevel(lua_State *L)
{
    lua_Debug ar;
    int low = 1, high = 1;
    while (lua_getstack(L, high, &ar)) {
        low = high;
        high *= 2;
    }
    while (low < high) {
        int middle = (low + high) / 2;
        if (lua_getstack(L, middle, &ar)) low = middle + 1;
        else high = middle;
    }
    return high - 1;
}

static void addname(struct text *text, const lua_Debug *ar)
{
    if (*ar->namewhat != '\0') {
        /* A global is named as Lua's own traceback names it, having found it among the globals. */
        add(text, strcmp(ar->namewhat, "global") == 0 ? "function" : ar->namewhat);
        add(text, " '");
        add(text, ar->name);
        add(text, "'");
    } else if (*ar->what == 'm') {
        add(text, "main chunk");
    } else if (*ar->what != 'C') {
        add(text, "function <");
        add(text, ar->short_src);
        add(text, ":");
        addnumber(text, ar->linedefined);
        add(text, ">");
    } else {
        add(text, "?");
    }
}

/* Writes L's stack from level 0 (the function running now) into buffer; gives the length written. */
int bridge_stacktext(lua_State *L, char *buffer, int size)
{
    struct text text = { buffer, 0, size };
    lua_Debug ar;
    int last, level = 0, skip;
    /* Only a stack that is to be cut needs its depth, which takes a walk of its own. */
    last = lua_getstack(L, FIRST_LEVELS + LAST_LEVELS, &ar) ? lastlevel(L) : -1;
    skip = last >= 0 ? FIRST_LEVELS : -1;
    add(&text, "stack traceback:");
    while (lua_getstack(L, level++, &ar)) {
        if (skip-- == 0) {
            int skipped = last - level - LAST_LEVELS + 2;
            add(&text, "\n\t...\t(skipping ");
            addnumber(&text, skipped);
            add(&text, " levels)");
            level += skipped - 1;
            continue;
        }
        lua_getinfo(L, "Slnt", &ar);
        add(&text, "\n\t");
        add(&text, ar.short_src);
        if (ar.currentline > 0) {
            add(&text, ":");
            addnumber(&text, ar.currentline);
        }
        add(&text, ": in ");
        addname(&text, &ar);
        if (ar.istailcall) add(&text, "\n\t(...tail calls...)");
    }
    return text.used;
}
