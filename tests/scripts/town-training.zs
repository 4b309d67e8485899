# Town at Training, chosen as the hub would: the hero walks out of the start, picks up the
# three keys wherever the seed put them, enters the goal and takes the 300-coin reward.
seed 7
ads ready
set-save Coin 40
set-flag Title.isOniGokko true
set-flag Title.isTraning true
scene TownScene
expect-scene TownScene
wait 0.5
expect-count Key 3
expect-count Coin 50
expect-count Enemy 5
expect-text keyCountText "0/3"
expect-text CoinText "40"

# A few steps up the street first.
stick left 0 1
wait 1.5
stick left 0 0
expect-text GameOverText ""

place PlayerBody Key
wait 0.5
expect-text keyCountText "1/3"
expect-active keyImage1 true
place PlayerBody Key
wait 0.5
expect-text keyCountText "2/3"
expect-active keyImage3 false

# With two keys the goal lets nobody through.
place PlayerBody Goal
wait 0.5
expect-text GameClear ""
place PlayerBody Key
wait 0.5
expect-text keyCountText "3/3"
expect-active keyImage3 true
expect-count Key 0

place PlayerBody Goal
wait 0.5
expect-text GameClear "おめでとう!!"
expect-count Enemy 0
expect-active stageBGM false
wait 4.5
expect-active retryButton true
expect-active goalCoinButton true
expect-active retryCoinButton false
expect-text goalCoinText "300"

mark
click goalCoinButton
expect-ads 1
expect-active goalCoinButton false
wait 1.2
expect-save-change Coin 300
